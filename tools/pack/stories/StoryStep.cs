/*
 * Compiles the story folders and then compares the finished stories with each other. The chapter
 * price is read once and shared by all of them. Each folder goes through reading story.yaml,
 * reading the chapters it lists and writing the output, in that order, since chapters are read
 * against their story. The title check comes last because it needs the compiled stories together.
 */
using System.Collections.Concurrent;
using Vorlane.Pack.Stories;

namespace Vorlane.Pack;

/// <summary>Compiles each folder of stories/ into JSON. docs/writing-stories.md describes the sources.</summary>
internal static class StoryStep
{
    public static void Run(PackContext pack)
    {
        var chapterPrice = ChapterPrice.Read(pack.Sources);
        var stories = new ConcurrentBag<Story>();
        pack.ForEach(FindFolders(pack), folder => stories.Add(Compile(folder, chapterPrice, pack)));
        // A concurrent bag promises no order; sorting by id makes the same story the refused one
        // in each run.
        RefuseTitlesTwice([.. stories.OrderBy(story => story.Id, StringComparer.Ordinal)], pack.Problems);
    }

    /// <summary>Two stories of one title would show as two cards alike, in any letter case; the later folder is refused.</summary>
    private static void RefuseTitlesTwice(IEnumerable<Story> stories, Problems problems)
    {
        var owners = new Dictionary<(string Language, string Title), Story>();
        foreach (var story in stories)
        {
            var titles = TermTable.Languages.Zip([story.Title.En, story.Title.Ru, story.Title.Fr], (language, title) => (language, title));
            // With no match, FirstOrDefault gives a tuple of nulls, which the pattern rejects. A
            // story gets at most one problem, for its first taken title in the order en, ru, fr.
            if (titles.FirstOrDefault(title => owners.ContainsKey(Key(title))) is ({ } language, { } taken))
            {
                problems.Add(story.TitlePlace, $"the title '{taken}' is already that of stories/{owners[Key((language, taken))].Id}, "
                    + "and the menu would show two cards alike; give this story a title of its own");
            }

            // TryAdd keeps the first owner, so a third story of the same title is also pointed to
            // the first.
            foreach (var title in titles)
                owners.TryAdd(Key(title), story);
        }

        // "Moths" and "MOTHS" clash within English, but the same word in English and French does
        // not.
        static (string, string) Key((string Language, string Title) title) => (title.Language, title.Title.ToUpperInvariant());
    }

    private static Story Compile(IGrouping<string, SourceFile> folder, int chapterPrice, PackContext pack)
    {
        var file = pack.Sources.Find($"stories/{folder.Key}/story.yaml")
            ?? throw folder.First().At(1).Error("add a story.yaml beside this file, or start the folder's name with '_' while it is a draft");
        var story = new StoryReader(pack, file).Read();
        var chapters = new List<Chapter>();
        // A chapter joins the list only once its Read has returned, so the writer receives no
        // half-read one.
        foreach (var chapter in story.ChapterFiles)
            pack.Problems.Collect(() => chapters.Add(new ChapterReader(story, chapter, pack.Problems).Read()));
        new StoryWriter(story, chapterPrice, pack).Write(chapters);
        return story;
    }

    /// <summary>Every story's folder, or those that stories/only.yaml names.</summary>
    private static List<IGrouping<string, SourceFile>> FindFolders(PackContext pack)
    {
        // Addresses are relative to stories/: "moths/story.yaml" falls under "moths", and a file
        // without a slash, such as only.yaml, belongs to no story.
        var folders = pack.Sources.Under("stories", ".yaml")
            .Where(file => !file.IsSharedPart && file.Address.Contains('/'))
            .GroupBy(file => file.Address.Split('/')[0])
            .ToList();
        if (pack.Sources.Find("stories/only.yaml") is not { } only)
            return folders;

        var known = folders.ConvertAll(folder => folder.Key);
        var wanted = Entry.Read(only).Only("stories")["stories"].Items.Select(story => story.OneOf("story", known)).ToList();
        // Filtering the folders, rather than walking the wanted names, keeps a name listed twice
        // from being compiled twice.
        return folders.FindAll(folder => wanted.Contains(folder.Key));
    }
}
