/*
 * Drives the developer screen. InitPanel ties the labels to the current story, chapter and step,
 * fills the dropdowns and connects the buttons. The dropdowns work by position: the story's index
 * picks from StoriesState.Stories, and the chapter's index picks from that story's chapters.
 * GoToStep and AddCurrency read the fields only when tapped, and do nothing if the input doesn't
 * fit.
 */
using System.Globalization;
using R3;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;

namespace Vorlane.Game.UI.DebugCanvas;

/// <summary>For testing content: jumps to any step, changes the balances and lets the reader answer by itself.</summary>
public sealed class DebugPanel : ClosablePanel
{
    private const string StoryText = "Cur.Story: ";
    private const string ChapterText = "Cur. ChapterID: ";
    private const string StepText = "Cur. StepID:";

    public required Label CurrentStory { private get; init; }
    public required Label CurrentChapter { private get; init; }
    public required Label CurrentStep { private get; init; }
    public required PointerEvents AcceptStoryButton { private get; init; }
    public required PointerEvents ResetStoryButton { private get; init; }
    public required Dropdown StoryDropdown { private get; init; }
    public required Dropdown ChapterDropdown { private get; init; }
    public required TextField StepInput { private get; init; }
    public required Dropdown CurrencyDropdown { private get; init; }
    public required TextField CurrencyInput { private get; init; }
    public required PointerEvents AddCurrencyButton { private get; init; }
    public required PointerEvents TakeCurrencyButton { private get; init; }
    public required Toggle Autoclicker { private get; init; }

    /// <summary>
    /// Null when the index has no story, as with an empty list. It holds only while the dropdown's
    /// options keep the order of StoriesState.Stories.
    /// </summary>
    private StoryInfo? ChosenStory => StoriesState.Stories.ElementAtOrDefault(StoryDropdown.Value);

    protected override Task InitPanel()
    {
        StoriesState.CurrentStory.Subscribe(_ => UpdateView()).Until(this);
        StoriesState.CurrentChapter.Subscribe(_ => UpdateView()).Until(this);
        StoriesState.CurrentStep.Subscribe(_ => UpdateView()).Until(this);
        StoryDropdown.Changed += _ => StoryChange();
        OnTap(AddCurrencyButton, () => AddCurrency(true));
        OnTap(TakeCurrencyButton, () => AddCurrency(false));
        OnTap(AcceptStoryButton, GoToStep);
        OnTap(ResetStoryButton, ResetStory);

        var autoclicker = World.DebugState!.Autoclicker;
        // The switch takes the stored value before the handler is attached, so opening the screen
        // writes nothing back.
        Autoclicker.SetSilently(autoclicker.Value);
        Autoclicker.Changed += on => autoclicker.Value = on;
        DropdownInit();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Takes whole numbers only: "12" gives 12 and "-3" gives -3, while an empty field, "1.5" or a
    /// number too big for an int gives null.
    /// </summary>
    private static int? NumberIn(TextField field) => int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private void DropdownInit()
    {
        // The currencies are added after any options already there, so their positions aren't
        // fixed; AddCurrency therefore goes by the text.
        CurrencyDropdown.Options = [.. CurrencyDropdown.Options, nameof(CurrencyType.Crystal), nameof(CurrencyType.Ticket)];
        StoryDropdown.Options = [.. StoriesState.Stories.Select(story => story.Data.StoryName)];
        StoryChange();
    }

    private void StoryChange()
    {
        ChapterDropdown.Options = [.. ChosenStory?.Data.Chapters.Select(chapter => chapter.ChapterName) ?? []];
        // The old index may lie beyond the end of the new story's chapters, so the choice goes
        // back to the first.
        ChapterDropdown.Value = 0;
    }

    private void UpdateView()
    {
        // With nothing current, the null adds no text and only the caption remains.
        CurrentStory.Text = StoryText + StoriesState.CurrentStory.Value?.Data.StoryName;
        CurrentChapter.Text = ChapterText + StoriesState.CurrentChapter.Value?.ChapterName;
        CurrentStep.Text = $"{StepText} {StoriesState.CurrentStep.Value?.Id}";
    }

    private void GoToStep()
    {
        if (ChosenStory is not { } story || NumberIn(StepInput) is not { } index)
            return;

        var chapter = story.Data.Chapters.ElementAtOrDefault(ChapterDropdown.Value);
        // The number is a position counted from 0 within the chapter, not a step's Id. A negative
        // one, or one past the end, finds no step and ends the jump.
        if (chapter?.Steps.ElementAtOrDefault(index) is not { } step)
            return;

        // A story that is already current isn't started again: the shared chapter and step are
        // moved instead. Another story must be started first and have its chapter set after that.
        // The story's own step is set last in both cases.
        if (story == StoriesState.CurrentStory.Value)
        {
            StoriesState.CurrentChapter.SetAndNotify(chapter);
            StoriesState.CurrentStep.SetAndNotify(step);
        }
        else
        {
            StoriesState.StartStory(story);
            story.CurrentChapter.SetAndNotify(chapter);
        }

        story.CurrentStep.SetAndNotify(step);
    }

    // Makes the chosen story current at its saved place; no progress is lost.
    private void ResetStory()
    {
        if (ChosenStory is { } story)
            StoriesState.StartStory(story);
    }

    private void AddCurrency(bool add)
    {
        if (NumberIn(CurrencyInput) is not { } amount)
            return;

        // Any option other than the ticket counts as crystals.
        var currency = CurrencyDropdown.Options[CurrencyDropdown.Value].Text == nameof(CurrencyType.Ticket)
            ? CurrencyType.Ticket : CurrencyType.Crystal;
        _ = add ? ShoppingManager.AddCurrency(currency, amount) : ShoppingManager.TakeCurrency(currency, amount);
    }
}
