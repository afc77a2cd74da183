namespace Vorlane.Game.Configs;

/// <summary>Every story of the game. All who hold it share the same objects, and only start-up writes to them.</summary>
public sealed class StoryConfig
{
    /// <summary>Takes the stories in, and tells every story and chapter its parent.</summary>
    public StoryConfig(params IReadOnlyList<StoryData> stories)
    {
        Stories = stories;
        foreach (var story in stories)
        {
            story.Parent = this;
            foreach (var chapter in story.Chapters)
                chapter.Parent = story;
        }
    }

    public IReadOnlyList<StoryData> Stories { get; }

    public StoryData? GetById(string? storyId) => StoryData.Find(Stories, storyId);
}

/// <summary>Words with a meaning of their own inside story texts.</summary>
public static class StoryConfigKey
{
    /// <summary>Stands for the name that the player gave the hero.</summary>
    public const string MainHeroKey = "MAIN_HERO";
}
