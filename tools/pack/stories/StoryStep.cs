using Vorlane.Pack.Stories;

namespace Vorlane.Pack;

/// <summary>Compiles each folder of stories/ into JSON. docs/writing-stories.md describes the sources.</summary>
internal static class StoryStep
{
    public static void Run(PackContext pack)
    {
        var chapterPrice = ChapterPrice.Read(pack.Sources);
        pack.ForEach(FindFolders(pack), folder => Compile(folder, chapterPrice, pack));
    }

    private static void Compile(IGrouping<string, SourceFile> folder, int chapterPrice, PackContext pack)
    {
        var file = pack.Sources.Find($"stories/{folder.Key}/story.yaml")
            ?? throw folder.First().At(1).Error("add a story.yaml beside this file, or start the folder's name with '_' while it is a draft");
        var story = new StoryReader(pack, file).Read();
        var chapters = new List<Chapter>();
        foreach (var chapter in story.ChapterFiles)
            pack.Problems.Collect(() => chapters.Add(new ChapterReader(story, chapter).Read()));
        new StoryWriter(story, chapterPrice, pack).Write(chapters);
    }

    /// <summary>Every story's folder, or those that stories/only.yaml names.</summary>
    private static List<IGrouping<string, SourceFile>> FindFolders(PackContext pack)
    {
        var folders = pack.Sources.Under("stories", ".yaml")
            .Where(file => !file.IsSharedPart && file.Address.Contains('/'))
            .GroupBy(file => file.Address.Split('/')[0])
            .ToList();
        if (pack.Sources.Find("stories/only.yaml") is not { } only)
            return folders;

        var known = folders.ConvertAll(folder => folder.Key);
        var wanted = Entry.Read(only).Only("stories")["stories"].Items.Select(story => story.OneOf("story", known)).ToList();
        return folders.FindAll(folder => wanted.Contains(folder.Key));
    }
}
