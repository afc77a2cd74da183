using Vorlane.Game.Configs;

namespace Vorlane.Game.Save.Models;

/// <summary>The player's progress through one story. Its lists hold entity ids; none of its operations saves.</summary>
public sealed class StoryInfo
{
    /// <summary>Starts at the named step, or at the very beginning when the story has no such chapter or step.</summary>
    public StoryInfo(StoryData data, string? chapterId = null, string? stepId = null)
    {
        Data = data;
        if (data.GetById(chapterId) is { } chapter && chapter.GetById(stepId) is { } step)
            MoveTo(chapter, step);
        else
            ResetStory();
    }

    public StoryData Data { get; }

    /// <summary>Answers that have been paid for, and are free from then on.</summary>
    public List<string> OpenAnswers { get; init; } = [];

    /// <summary>May hold repeats.</summary>
    public List<string> OpenChapters { get; init; } = [];

    /// <summary>Chapters that have been finished and counted.</summary>
    public List<string> PassedChapters { get; init; } = [];

    /// <summary>Read to its end at least once: its last chapter is among the passed ones, which the save already keeps.</summary>
    public bool IsFinished => Data.Chapters is [.., var last] && PassedChapters.Contains(last.EntityId);

    /// <summary>Unlocked.</summary>
    public bool IsAvalable { get; set; }

    /// <summary>The hero has been named, and the story has neither ended nor been reset since.</summary>
    public bool IsStarted { get; set; }

    /// <summary>Null only for a story without chapters, like <see cref="CurrentStep"/>.</summary>
    public ObservableValue<ChapterData?> CurrentChapter { get; } = new();

    public ObservableValue<StepData?> CurrentStep { get; } = new();

    /// <summary>Known only in the run that named the hero; <see cref="PersonsState.GetMainPerson"/> always knows.</summary>
    public PersonInfo? MainHero { get; private set; }

    public void StartStory() => IsStarted = true;

    /// <summary>After the last chapter, which is marked as passed for good.</summary>
    public void EndStory()
    {
        IsStarted = false;
        if (Data.Chapters is [.., var last] && !PassedChapters.Contains(last.EntityId))
            PassedChapters.Add(last.EntityId);
    }

    public void OpenStory() => IsAvalable = true;

    public void OpenChapter(ChapterData chapter) => OpenChapters.Add(chapter.EntityId);

    public void OpenAnswer(Answer answer) => OpenAnswers.Add(answer.EntityId);

    public void SetMainHero(PersonInfo person, string name)
    {
        MainHero = person;
        person.Name = name;
    }

    public void ResetStory()
    {
        IsStarted = false;
        CurrentChapter.Value = Data.Chapters is [var first, ..] ? first : null;
        ResetChapter();
    }

    public void ResetChapter() => CurrentStep.Value = CurrentChapter.Value?.Steps is [var first, ..] ? first : null;

    public void MoveTo(ChapterData chapter, StepData step)
    {
        CurrentChapter.Value = chapter;
        CurrentStep.Value = step;
    }
}
