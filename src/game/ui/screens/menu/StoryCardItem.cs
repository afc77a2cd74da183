using System.Text;
using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI.Menu;

/// <summary>The labels with which a large card tells where the player is in its story.</summary>
public sealed record StoryCardTexts(
    TextInfo ChapterName, TextInfo CounterChapter, TextInfo Description,
    TextInfo NextChapterText, TextInfo NextChapterName, LocalizeKey SoonKey);

/// <summary>What a locked story costs.</summary>
public sealed record StoryCardPrice(SceneObject Container, Image Icon, Label Amount);

/// <summary>One story in a list or a grid. Its <paramref name="face"/> stays hidden until it has a story, which leaves an empty slot.</summary>
public sealed class StoryCardItem(SceneObject face, PointerEvents startStoryButton, Image background, TextInfo header) : Component
{
    private const string ChapterCounterKey = "CARD_CHAPTER";
    private const string FinishedCounterKey = "CARD_READ_TO_END";
    private const string ReadAgainKey = "CARD_READ_AGAIN";
    private const int LongestWholeDescription = 70;
    private const int LongestCutDescription = 69;

    private StoriesState? storiesState;
    private bool isInit;

    public Subject<StoryInfo> OnClick { get; } = new();

    public StoryInfo? Story { get; private set; }

    public StoryCardTexts? Texts { private get; init; }

    /// <summary>A card without it shows no state.</summary>
    public StoryCardPrice? Price { private get; init; }

    public StoryTypeContainer? StoryTypeContainer { private get; init; }

    public Slider? ProgressBar { private get; init; }

    public Label? ProgressBarText { private get; init; }

    public IReadOnlyList<StoryStateParam> StoryStateParams { private get; init; } = [];

    public SceneObject? AfkArrow { private get; init; }

    /// <summary>Marks a story that can be started, <see cref="FinishedMark"/> one that has been read to its end before.</summary>
    public SceneObject? NewMark { private get; init; }

    public SceneObject? FinishedMark { private get; init; }

    /// <summary>The mark of a chapter to read on, which a story read to its end does without.</summary>
    public SceneObject? ReadOnMark { private get; init; }

    /// <summary>The words with which an empty slot says why it is empty.</summary>
    public SceneObject? FreeNote { private get; init; }

    /// <summary>
    /// For a slot of a grid without a story: whether it says why it is empty, whether it is seen at all, and whether a story is left
    /// to begin that would fill it, or the shelf holds them all.
    /// </summary>
    public void ShowFree(bool says, bool seen, bool moreToBegin = true)
    {
        FreeNote?.Active = says && Story is null;
        if (FreeNote?.Get<Label>() is { } note)
            note.Text = VLGC.Features.Localization().Get(moreToBegin ? "SHELF_FREE" : "SHELF_ALL");
        Object.GetOrAdd<CanvasGroup>().Alpha = seen || Story is not null ? 1 : 0;
    }

    /// <summary>Cuts a long text after the last word that fits, and marks the cut.</summary>
    public static string GetLimitedDescription(string text)
    {
        if (text.Length <= LongestWholeDescription)
            return text;

        var kept = new StringBuilder();
        foreach (var word in text.Split(' ').TakeWhile(word => kept.Length + word.Length <= LongestCutDescription))
            kept.Append(word).Append(' ');
        return kept.Append("...").ToString();
    }

    public async Task Init(StoriesState state, StoryInfo? story)
    {
        if (story is null)
            return;

        (storiesState, Story) = (state, story);
        header.SetLocalizeKey(story.Data.NameKey);
        if (!isInit)
        {
            // Before the wait: a second layout may reach this card while its cover loads.
            isInit = true;
            StoryTypeContainer?.Init(story);
            startStoryButton.OnClick.Subscribe(_ => ClickEvent()).Until(this);
        }

        await background.ShowWhenLoaded(story.Data.Cover);
        if (IsDestroyed)
            return;

        face.Active = true;
        UpdateProgress();
        UpdateViewState();
    }

    public void ClickEvent()
    {
        if (Story is null)
            return;

        AudioController.StartSound(AudioType.StoryChoose);
        OnClick.OnNext(Story);
        UpdateViewState();
    }

    public void UpdateViewState()
    {
        if (Price is null || Story is null)
            return;

        var forSale = !Story.IsAvalable && !Story.Data.IsAcceptedSoon && Story.Data.Price > 0;
        Price.Container.Active = forSale;
        Price.Amount.Text = CurrencyLook.Plain(Story.Data.Price);
        SetPriceState(CurrencyType.Crystal);
        SetState(StateOf(Story));
    }

    public void SetState(StoryState state)
    {
        StoryStateParams.Show(state);
        var finished = Story?.IsFinished == true;
        NewMark?.Active = state == StoryState.StartStory && !finished;
        FinishedMark?.Active = (state == StoryState.StartStory && finished) || IsReadToTheEnd;
        if (IsReadToTheEnd)
            ReadOnMark?.Active = false;
        SetTextState(state);
    }

    public void SetTextState(StoryState state)
    {
        if (Texts is null || Story?.CurrentChapter.Value is not { } chapter)
            return;

        // Read to its end and not begun again: the card says so, rather than offering its first chapter as if it were new.
        if (IsReadToTheEnd)
        {
            Texts.CounterChapter.SetLocalizeKey(FinishedCounterKey);
            Texts.ChapterName.SetValue("");
            Texts.Description.SetValue(VLGC.Features.Localization().Get(ReadAgainKey));
            Texts.Description.Object.Active = true;
            return;
        }

        Texts.NextChapterText.SetLocalizeValue(chapter.Id + 2);
        Texts.NextChapterName.SetLocalizeKey(Story.Data.Chapters.ElementAtOrDefault(chapter.Id + 1)?.NameKey ?? Texts.SoonKey);
        Texts.CounterChapter.SetLocalizeKey(ChapterCounterKey);
        Texts.CounterChapter.SetLocalizeValue(chapter.Id + 1);
        Texts.Description.SetValue(GetLimitedDescription(VLGC.Features.Localization().Get(chapter.DescKey.Key)));
        Texts.ChapterName.SetLocalizeKey(chapter.NameKey);
        Texts.Description.Object.Active = state is StoryState.StartStory or StoryState.StartChapter;
    }

    public void UpdateProgress()
    {
        if (ProgressBar is null || Story is null)
            return;

        var (read, steps) = (Story.CurrentStep.Value?.Id ?? 0, Math.Max(1, Story.CurrentChapter.Value?.Steps.Count ?? 0));
        if (Story is { IsFinished: true, IsStarted: false })
            read = steps;
        ProgressBar.Value = (float)read / steps;
        ProgressBarText?.Text = $"{100 * read / steps}%";
    }

    /// <summary>Read to its end, and not begun again since: whatever chapter it would start with, it is not one to read on.</summary>
    private bool IsReadToTheEnd => Story is { IsFinished: true, IsStarted: false };

    public void SetPriceState(CurrencyType currency) => Price?.Icon.Address = CurrencyLook.IconOf(currency);

    public void SetAfkArrowActive(bool active) => AfkArrow?.Active = active;

    private StoryState StateOf(StoryInfo story)
    {
        if (!story.IsAvalable)
            return story.Data.IsAcceptedSoon ? StoryState.Soon : StoryState.StartStory;
        if (story.CurrentChapter.Value is not { } chapter || storiesState?.AvailableChapter(story, chapter) != true)
            return StoryState.StartChapter;
        if (!story.IsStarted)
            return StoryState.StartStory;
        return story.CurrentStep.Value == chapter.Steps[0] ? StoryState.StartChapter : StoryState.ContinueStory;
    }
}
