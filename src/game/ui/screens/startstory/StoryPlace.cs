using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;

namespace Vorlane.Game.UI;

/// <summary>The lines around the start screen's title that say where the player is: which story, which chapter and how far into it.</summary>
public sealed class StoryPlace(TextInfo storyName, TextInfo chapterNumber, Slider progress, SceneObject badge, TextInfo badgeText) : Component
{
    /// <summary>With no chapter the screen is about the whole story, whose name is the title already.</summary>
    public void Show(StoryInfo story, ChapterData? chapter)
    {
        badge.Active = false;
        storyName.Object.Active = chapterNumber.Object.Active = chapter is not null;
        if (chapter is null)
            return;

        storyName.SetLocalizeKey(story.Data.NameKey);
        chapterNumber.SetLocalizeValue([chapter.Id + 1, story.Data.Chapters.Count]);
        Tween.To(() => progress.Value, progress.SetSilently, (float)(story.CurrentStep.Value?.Id ?? 0) / chapter.Steps.Count, Theme.Slow)
            .On(this);
    }

    /// <summary>Marks what the player has just finished. After its last chapter a story wraps round to the first.</summary>
    public void Congratulate(ChapterData next)
    {
        badge.Active = true;
        badgeText.SetLocalizeKey(next.Id == 0 ? "START_STORY_DONE" : "START_CHAPTER_DONE", true);

        // Chapters count from 1 for the player, so the next one's index is the finished one's number.
        badgeText.SetLocalizeValue(next.Id);
    }
}
