using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>The story reader. This file sets it up and moves between chapters; the others show a step and take an answer.</summary>
public sealed partial class StoryPanel : BasePanel
{
    private readonly StoryPictures pictures = new();

    public required AnswerContainer AnswerContainer { private get; init; }

    public required PointerEvents WardrobeButton { private get; init; }

    /// <summary>For the hero's steps.</summary>
    public required PersonContainer MainContainer { private get; init; }

    /// <summary>For the steps of anyone else.</summary>
    public required PersonContainer PersonContainer { private get; init; }

    /// <summary>For steps without a person.</summary>
    public required PersonContainer DescriptionContainer { private get; init; }

    public required Scenery Background { private get; init; }

    public required StoryBackgroundAnimatorHelper BackgroundAnimator { private get; init; }

    public required CrystalAward Award { private get; init; }

    private PersonContainer[] Containers => [MainContainer, PersonContainer, DescriptionContainer];

    // The reader is open only while a story is.
    private StoryInfo Story => StoriesState.CurrentStory.Value!;

    private ChapterData Chapter => StoriesState.CurrentChapter.Value!;

    private StepData CurrentStep => StoriesState.CurrentStep.Value!;

    private string StoryId => Story.Data.EntityId;

    /// <summary>Starts reading the pictures of the story that is about to open, while the cover comes up in front of the menu.</summary>
    internal static IDisposable LoadPicturesAhead()
    {
        var world = CoreRoot.Require<IGameManager>().World;
        return world.StoryState.CurrentStory.Value is { } story && story.CurrentStep.Value is { } step
            ? StoryPictures.LoadAhead(story.Data, world.PersonsState.GetPersons(story.Data.EntityId), step)
            : Disposable.Empty;
    }

    protected override async Task InitPanel()
    {
        AudioController.StartAmbient(AmbientType.None);
        if (!await LoadImages())
            return;

        OnTap(WardrobeButton, () => GoToWardrobe(CurrentStep.Person).Forget());
        AnswerContainer.OnClick.Subscribe(answer => OnNextStep(answer, isFree: false)).Until(this);
        StoriesState.OnEndStory.Subscribe(_ => GoToStartStory(Story, null).Forget()).Until(this);
        StoriesState.CurrentChapter.Skip(1).Subscribe(chapter => GoToStartStory(Story, chapter).Forget()).Until(this);
        StoriesState.CurrentStep.Subscribe(step => StepChange(step!, showPersonName: true)).Until(this);
        OnTap(BackButton, () =>
        {
            AudioController.StartSound(AudioType.MenuClick);
            GameManager.ExitStory();
        });
        AudioController.StartAmbient(Story.Data.AmbientType);
    }

    private async Task<bool> LoadImages()
    {
        try
        {
            await Own(pictures).Load(Story.Data, PersonsState.GetPersons(StoryId), CurrentStep, share => LoadingPercent.Value = share);
            return !IsDestroyed;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            Leave(exception);
            return false;
        }
    }

    /// <summary>The pictures of the steps further on are read as the player goes: one that cannot be read ends the story there.</summary>
    private async Task<bool> ReadyPictures(StepData step)
    {
        try
        {
            await pictures.Ready(step);
            return !IsDestroyed;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            Leave(exception);
            return false;
        }
    }

    private static bool IsUnreadable(Exception exception) => exception is InvalidDataException || FileErrors.Is(exception);

    /// <summary>When a picture cannot be read, says so and leaves for the menu.</summary>
    private void Leave(Exception exception)
    {
        Log.Error($"The story \"{Story.Data.Id}\" could not be loaded.", exception);
        var texts = VLGC.Features.Localization();
        VLGC.Features.Alerts().AddAlert(new ErrorAlert(
            texts.Get("READER_LOAD_ERROR_TITLE"), texts.Get("READER_LOAD_ERROR_DESC"), texts.Get("READER_LOAD_ERROR_BTN"), null));
        GameManager.ExitStory();
    }

    /// <summary>The start screen's result is true when the player reads on.</summary>
    private async Task GoToStartStory(StoryInfo storyInfo, ChapterData? chapter)
    {
        nextStepAnalytics = 0;
        if (await Router.GoToAsync(RouterLink.StartStory, storyInfo, chapter) is not { } rout)
            return;

        // The start screen stays for a while: long enough to read the next chapter's first pictures behind it.
        if (storyInfo.CurrentStep.Value is { } next)
            pictures.Ahead(next);

        rout.OnUnloaded.Subscribe(_ => StepChange(storyInfo.CurrentStep.Value!, showPersonName: rout.GetData<bool>())).Until(this);
    }
}
