using System.Diagnostics.CodeAnalysis;
using Analytics;
using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Loaders;
using Vorlane.Game.Save.Models;

namespace Vorlane.Game;

/// <summary>
/// The player's progress through all stories, and the reading position of the open one. It subscribes to its own values first,
/// so everyone else sees a new chapter's first step before the chapter itself.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "Screens change progress through this one object, which also saves it.")]
public sealed class StoriesState : IDisposable
{
    private readonly Subject<StoryInfo> onEndStory = new();
    private readonly Subject<ChapterData> onEndChapter = new();
    private readonly CompositeDisposable disposables;

    public StoriesState(GameConfig gameConfig, StoryConfig storyConfig)
    {
        StoryConfig = storyConfig;
        Stories = InitStories(gameConfig);
        disposables =
        [
            Saves.Instance.OnSave.Subscribe(_ => StoriesLoader.Save(Stories, ChaptersPassed.Value)),
            CurrentChapter.WhereNotNull().Subscribe(ChapterChange),
            onEndChapter.Subscribe(EndChapter),
        ];
    }

    /// <summary>The last chapter has ended, and the position is back at the story's beginning.</summary>
    public Observable<StoryInfo> OnEndStory => onEndStory;

    /// <summary>A chapter other than the last has ended, and the position is at the next one.</summary>
    public Observable<ChapterData> OnEndChapter => onEndChapter;

    /// <summary>Null until a story is first opened, like the chapter and the step.</summary>
    public ObservableValue<StoryInfo?> CurrentStory { get; } = new();

    public ObservableValue<ChapterData?> CurrentChapter { get; } = new();

    public ObservableValue<StepData?> CurrentStep { get; } = new();

    /// <summary>Over all stories. It is also the player's score.</summary>
    public ObservableValue<int> ChaptersPassed { get; } = new();

    public StoryConfig StoryConfig { get; }

    /// <summary>In display order.</summary>
    public IReadOnlyList<StoryInfo> Stories { get; }

    private StoryInfo Story => CurrentStory.Value ?? throw new InvalidOperationException("No story is open.");

    private ChapterData Chapter => CurrentChapter.Value ?? throw new InvalidOperationException("No story is open.");

    /// <summary>Opens a story where it was left. Subscribers see its chapter's first step, and then the step that was reached.</summary>
    public void StartStory(StoryInfo story)
    {
        if (story.CurrentChapter.Value is not { } chapter || story.CurrentStep.Value is not { } step)
            throw new InvalidOperationException($"The story \"{story.Data.EntityId}\" has nothing to read.");

        CurrentStory.SetAndNotify(story);
        CurrentChapter.SetAndNotify(chapter);
        CurrentStep.SetAndNotify(step);
        story.CurrentStep.Value = step;
        AnalyticsHelper.SendStartEpisode(AnalyticsHelper.NameOf(story.Data), chapter.Id);
    }

    /// <summary>Follows the answer. No answer, or one that leads to no step, ends the chapter.</summary>
    public void NextStep(Answer? answer)
    {
        if (Chapter.Steps.ElementAtOrDefault(answer?.NextStepId ?? -1) is { } step)
        {
            CurrentStep.Value = step;
            Story.CurrentStep.Value = step;
        }
        else
        {
            NextChapter();
        }

        Saves.Save();
    }

    public void NextChapter()
    {
        var (story, ended) = (Story, Chapter);
        var chapters = story.Data.Chapters;
        if (ended.Id + 1 < chapters.Count)
        {
            CurrentChapter.SetAndNotify(chapters[ended.Id + 1]);
            onEndChapter.OnNext(ended);
        }
        else
        {
            CurrentChapter.SetAndNotify(chapters[0]);
            onEndStory.OnNext(story);
            story.EndStory();
            ChaptersPassed.Value++;
        }

        Saves.Save();
    }

    /// <summary>Free, or already paid for in the open story.</summary>
    public bool AvailableAnswer(Answer answer) => answer.Price == 0 || (answer.Price > 0 && Story.OpenAnswers.Contains(answer.EntityId));

    public void OpenAnswer(StoryInfo story, Answer answer) => Change(() => story.OpenAnswer(answer));

    /// <summary>Already paid for; a chapter without a price never is.</summary>
    public bool AvailableChapter(StoryInfo story, ChapterData chapter) => chapter.Price > 0 && story.OpenChapters.Contains(chapter.EntityId);

    public void OpenChapter(StoryInfo story, ChapterData chapter) => Change(() => story.OpenChapter(chapter));

    public void OpenStory(StoryInfo story) => Change(story.OpenStory);

    public void SetMainHeroName(StoryInfo story, PersonInfo person, string name) => story.SetMainHero(person, name);

    public void Dispose() => disposables.Dispose();

    private static void Change(Action change)
    {
        change();
        Saves.Save();
    }

    private List<StoryInfo> InitStories(GameConfig gameConfig)
    {
        (var stories, ChaptersPassed.Value) = StoriesLoader.Load(StoryConfig);
        foreach (var entry in gameConfig.StoriesConfigList)
        {
            if (stories.Find(story => story.Data.Id == entry.Id)?.Data is { } data)
                (data.Priority, data.IsShowing) = (entry.Priority, entry.Showing);
        }

        return [.. stories.OrderBy(story => story.Data.IsAcceptedSoon).ThenByDescending(story => story.Data.Priority)];
    }

    private void ChapterChange(ChapterData chapter)
    {
        Story.MoveTo(chapter, chapter.Steps[0]);
        CurrentStep.SetAndNotify(chapter.Steps[0]);
    }

    private void EndChapter(ChapterData chapter)
    {
        if (Story.PassedChapters.Contains(chapter.EntityId))
            return;

        Story.PassedChapters.Add(chapter.EntityId);
        ChaptersPassed.Value++;

        // The reports count an ended chapter by the number of the one that follows it.
        AnalyticsHelper.SendEndEpisode(AnalyticsHelper.NameOf(Story.Data), Chapter.Id);
    }
}
