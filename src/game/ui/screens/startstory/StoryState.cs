namespace Vorlane.Game.UI;

/// <summary>What a story's card or its start screen offers the player.</summary>
public enum StoryState
{
    None = 0,

    /// <summary>Buy the story, or start reading it.</summary>
    StartStory = 1,

    /// <summary>Open the chapter with tickets.</summary>
    StartChapter = 2,
    ContinueStory = 3,

    /// <summary>Confirm a restart of the whole story.</summary>
    RestartStory = 4,

    /// <summary>Announced, but not yet readable.</summary>
    Soon = 5,
}

/// <summary>An object that is shown in one state only.</summary>
public sealed record StoryStateParam(StoryState State, SceneObject Container);

internal static class StoryStateParams
{
    public static void Show(this IEnumerable<StoryStateParam> states, StoryState state)
    {
        foreach (var (own, container) in states)
            container.Active = own == state;
    }
}
