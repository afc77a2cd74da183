using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;

namespace Vorlane.Game.UI.Menu;

/// <summary>Narrows lists of stories by genre. A story without a genre passes every mask.</summary>
public static class StoryFilter
{
    public static bool FilterCheck(StoryInfo story, StoryType mask) =>
        story.Data.StoryType == StoryType.Default || (story.Data.StoryType & mask) != 0;

    public static List<StoryInfo> Filter(IEnumerable<StoryInfo> stories, StoryType mask) =>
        [.. stories.Where(story => FilterCheck(story, mask))];

    /// <summary>The listed stories of the genre that the player has unlocked.</summary>
    public static List<StoryInfo> Owned(IEnumerable<StoryInfo> stories, StoryType mask) =>
        Filter(stories.Where(story => story.IsAvalable && story.Data.IsShowing), mask);
}
