/*
 * Decides which step of a story the player is offered and carries that step out. InitPanel takes
 * the story and chapter from the route, UpdateInfo works out a StoryState from them, and SetState
 * shows the matching block of buttons. Handlers that pay or reset change the saved state first and
 * then call UpdateInfo again or go on to Read. Leaving depends on isReading: over the reader the
 * answer is put into the rout, otherwise the screen closes or the game starts the story.
 */
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.Game.Shop;
using Vorlane.Game.States;

namespace Vorlane.Game.UI;

/// <summary>
/// Stands between the story list and the reader, and between two chapters: buy, open, continue or restart.
/// Opened while reading, it leaves a bool in its rout: whether the player goes on.
/// </summary>
public sealed class StartStoryPanel : ClosablePanel
{
    private const int ChapterRestartTickets = 1;

    private StoryInfo storyInfo = null!;
    private ChapterData chapterData = null!;
    private StoryState state;
    private bool isReading;
    /// <summary>
    /// The clock time before which taps are ignored. It stays 0 while the screen is set up, so the
    /// first state adds no wait of its own.
    /// </summary>
    private double deafUntil;

    public required TextInfo Header { private get; init; }
    public required TextInfo Description { private get; init; }
    public required StoryPlace Place { private get; init; }
    public required Image Background { private get; init; }
    public required Image StoryPriceIcon { private get; init; }
    public required Label StoryPrice { private get; init; }
    public required Label ChapterPrice { private get; init; }
    public required Label RestartChapterPrice { private get; init; }
    public required PointerEvents StartStoryButton { private get; init; }
    public required PointerEvents StartChapterButton { private get; init; }
    public required PointerEvents StartStoryAgainButton { private get; init; }
    public required PointerEvents ContinueStoryButton { private get; init; }
    public required PointerEvents RestartStoryButton { private get; init; }
    public required PointerEvents RestartChapterButton { private get; init; }
    public required PointerEvents RestartButton { private get; init; }
    public required PointerEvents CancelRestartButton { private get; init; }
    public required Animator FadeAnimator { private get; init; }
    public required Animator CurtainAnimator { private get; init; }
    public required Animator BackgroundAnimator { private get; init; }
    public required IReadOnlyList<StoryStateParam> States { private get; init; }

    protected override bool TakesTaps => base.TakesTaps && Clock.Time >= deafUntil;

    // The reader waits for this screen to go, and ignores taps by itself while it shows its step.
    protected override float LeaveSeconds => Theme.Quick;

    private int TicketPrice => GameConfig.RestartChapterPrice;

    protected override async Task InitPanel()
    {
        storyInfo = Argument<StoryInfo>();
        // The chapter is optional in the route; without one the story's current chapter is used.
        chapterData = Router.GetLastRoutData<ChapterData>() ?? storyInfo.CurrentChapter.Value!;
        OnTap(StartStoryButton, StartStory);
        OnTap(StartChapterButton, StartChapter);
        OnTap(StartStoryAgainButton, GoToStory);
        OnTap(ContinueStoryButton, GoToStory);
        OnTap(RestartButton, AskToRestart);
        OnTap(RestartStoryButton, ResetStory);
        OnTap(RestartChapterButton, ResetChapter);
        OnTap(CancelRestartButton, GoBack);
        OnTap(BackButton, GoBack);

        // The screen can be destroyed while the cover loads, and the check after it keeps the rest
        // from touching dead objects.
        await Background.ShowWhenLoaded(storyInfo.Data.Cover);
        if (IsDestroyed)
            return;

        isReading = World.GameState.CurrentState.Value == GameState.State.Story;
        UpdateInfo();
        if (isReading)
            Place.Congratulate(chapterData);
        await OpenAnimation();
    }

    private static void Click() => AudioController.StartSound(AudioType.StartStoryClick);

    /// <summary>
    /// Three animations start together, but only the background's task is returned, so InitPanel
    /// ends with that one.
    /// </summary>
    private Task OpenAnimation()
    {
        CurtainAnimator.RunAnimation().Forget();
        FadeAnimator.RunAnimation().Forget();
        return BackgroundAnimator.RunAnimation();
    }

    private void UpdateInfo()
    {
        var story = storyInfo.Data;
        StoryPrice.Text = CurrencyLook.Plain(story.Price);
        StoryPrice.Object.Active = StoryPriceIcon.Object.Active = story.Price > 0;
        ChapterPrice.Text = CurrencyLook.Plain(chapterData.Price);
        RestartChapterPrice.Text = CurrencyLook.Plain(TicketPrice);
        // The arms are tried from the top. An available story first checks its chapter, then
        // whether it was started. For one not yet available, Soon beats price: at price 50 it
        // offers StartStory, at price 0 it goes straight to StartChapter.
        SetState(storyInfo.IsAvalable switch
        {
            true when !StoriesState.AvailableChapter(storyInfo, chapterData) => StoryState.StartChapter,
            true => storyInfo.IsStarted ? StoryState.ContinueStory : StoryState.StartStory,
            false when story.IsAcceptedSoon => StoryState.Soon,
            false => story.Price > 0 ? StoryState.StartStory : StoryState.StartChapter,
        });
    }

    private void SetState(StoryState next)
    {
        // One state's button lies where the last one's did, so the second half of a double click must not reach it.
        if (IsReady)
            deafUntil = Clock.Time + DoubleClickSeconds;

        state = next;
        States.Show(state);
        // Only these two states speak of a chapter. In the others it is null, so the header and
        // description fall back to the story's own.
        var chapter = state is StoryState.StartChapter or StoryState.ContinueStory ? storyInfo.CurrentChapter.Value : null;
        Header.SetLocalizeKey(chapter?.NameKey ?? storyInfo.Data.NameKey);
        Description.SetLocalizeKey(chapter?.DescKey ?? storyInfo.Data.DescKey);
        Place.Show(storyInfo, chapter);
        // Both buttons lie in the StartStory block, and availability picks between unlocking and
        // reading.
        StartStoryButton.Object.Active = !storyInfo.IsAvalable;
        StartStoryAgainButton.Object.Active = storyInfo.IsAvalable;
    }

    /// <summary>
    /// Buying does not begin the reading: it opens the story and shows the next state. When the
    /// crystals fall short nothing changes, and this screen stays beneath the shortage popup for
    /// another try.
    /// </summary>
    private void StartStory()
    {
        Click();
        if (!ShoppingManager.TakeCurrency(CurrencyType.Crystal, storyInfo.Data.Price))
        {
            NotEnoughCurrencyPanel.Open(storyInfo.Data.Price, CurrencyType.Crystal);
            return;
        }

        StoriesState.OpenStory(storyInfo);
        UpdateInfo();
    }

    private void StartChapter()
    {
        Click();
        if (TakeTickets(TicketPrice))
        {
            StoriesState.OpenChapter(storyInfo, chapterData);
            Read();
        }
    }

    private void ResetChapter()
    {
        Click();
        if (TakeTickets(ChapterRestartTickets))
        {
            storyInfo.ResetChapter();
            PersonsState.ResetPersonClothesToDefault(storyInfo);
            UpdateInfo();
        }
    }

    /// <summary>
    /// Resets nothing yet; it only shows the confirmation, whose button calls ResetStory.
    /// </summary>
    private void AskToRestart()
    {
        Click();
        SetState(StoryState.RestartStory);
    }

    private void ResetStory()
    {
        Click();
        storyInfo.ResetStory();
        PersonsState.ResetPersonClothesToDefault(storyInfo);
        // Must follow ResetStory, which can change the current chapter; the old one would
        // otherwise be announced and shown below.
        chapterData = storyInfo.CurrentChapter.Value!;

        // The reader answers a new chapter by asking for this screen, which the router refuses while it is on top.
        if (isReading)
            StoriesState.CurrentChapter.SetAndNotify(chapterData);
        // Also takes the screen out of the RestartStory state.
        UpdateInfo();
    }

    private void GoToStory()
    {
        Click();
        Read();
    }

    /// <summary>
    /// The common end of each way into the story. A free story has no purchase step, so it is
    /// opened here if it is not yet available.
    /// </summary>
    private void Read()
    {
        if (!storyInfo.IsAvalable && storyInfo.Data.Price == 0)
            StoriesState.OpenStory(storyInfo);

        if (isReading)
        {
            // Set before Close, so that the answer is in place by the time the screen has gone.
            Rout.SetData(true);
            Close();
        }
        else
        {
            // Stops further taps while the game changes mode, and turns a later Close into a
            // no-op, so no fade is started here.
            IsLeaving = true;
            GameManager.StartStory(storyInfo);
        }
    }

    private void GoBack()
    {
        AudioController.StartSound(AudioType.MenuClick);
        // The confirmation is reached only from the ContinueStory block, so going back returns
        // there instead of leaving the screen.
        if (state == StoryState.RestartStory)
            SetState(StoryState.ContinueStory);
        else
            Exit();
    }

    private void Exit()
    {
        if (isReading)
        {
            // Leaving the reader works like starting it: taps stop first, then the answer false is
            // stored, and ExitStory comes last.
            IsLeaving = true;
            Rout.SetData(false);
            GameManager.ExitStory();
        }
        else
        {
            Close();
        }
    }

    /// <summary>
    /// On false the shortage popup is already open, and the caller must stop without opening or
    /// resetting anything.
    /// </summary>
    private bool TakeTickets(int price)
    {
        var paid = TicketState.TakeTicket(price);
        if (!paid)
            NotEnoughCurrencyPanel.Open(price, CurrencyType.Ticket);
        return paid;
    }
}
