using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;

namespace Vorlane.Game.UI.Menu;

/// <summary>Lays story cards out as a list or a grid, reusing the cards it has, and points an idle newcomer to the first one.</summary>
public sealed class StoriesContainer(Func<StoryCardItem> cardTemplate, SceneObject content) : Component
{
    private readonly List<StoryCardItem> cardItems = [];
    private bool afkTimerStarted;
    private bool afkTriggered;
    private double lastTimeClicked;
    private float afkDelay = 1.5f;

    public Subject<StoryInfo> OnClick { get; } = new();

    public Subject<StoryCardItem> OnCardCreate { get; } = new();

    /// <summary>Says why there are no stories to see.</summary>
    public SceneObject? EmptyNote { private get; init; }

    /// <summary>The list. Its cards are all set up at once, and each is ready when its cover has loaded.</summary>
    /// <param name="progress">Told the share of the cards that are ready, as each one is.</param>
    public async Task Init(GameConfig gameConfig, StoriesState storiesState, IEnumerable<StoryInfo> stories, Action<float>? progress = null)
    {
        afkDelay = gameConfig.AfkTimerDelay;
        var shown = Take(stories);
        var count = Math.Max(shown.Count, cardItems.Count);

        // Every cover is asked for at once, for the picture decoders to read side by side; the share counts them in as they come.
        var filling = Enumerable.Range(0, count).Select(i => Fill(i, storiesState, shown.ElementAtOrDefault(i))).ToList();
        try
        {
            for (var filled = 1; filling.Count > 0 && !IsDestroyed; filled++)
            {
                var done = await Task.WhenAny(filling);
                filling.Remove(done);
                await done;
                progress?.Invoke((float)filled / count);
            }
        }
        finally
        {
            // What is left after a failure or once the list is gone still ends, and its own failures are logged.
            filling.ForEach(card => card.Forget());
        }
    }

    /// <summary>
    /// The grid: at least <paramref name="rowCount"/> rows, and always a free slot after the last story. That slot says why it is
    /// empty and the later ones keep their place unseen; with no story at all the slots only frame the <see cref="EmptyNote"/>.
    /// </summary>
    /// <param name="moreToBegin">Whether a story is left that would take the free slot; without one, the slot says the shelf is full.</param>
    public void Init(StoriesState storiesState, IEnumerable<StoryInfo> stories, int rowCount, int columnCount, bool moreToBegin = true)
    {
        var shown = Take(stories);
        var total = columnCount * Math.Max(rowCount, (shown.Count / columnCount) + 1);
        for (var i = 0; i < total; i++)
        {
            Fill(i, storiesState, shown.ElementAtOrDefault(i)).Forget();
            cardItems[i].ShowFree(says: i == shown.Count && shown.Count > 0, seen: i <= shown.Count || shown.Count == 0, moreToBegin);
        }
    }

    public StoryCardItem CreateCard()
    {
        var card = content.Attach(cardTemplate());
        cardItems.Add(card);
        card.OnClick.Subscribe(OnClick.OnNext).Until(this);
        OnCardCreate.OnNext(card);
        return card;
    }

    /// <summary>Brings the first story of a genre to the middle of the scroll view that holds the cards.</summary>
    public void ScrollToGenre(StoryType mask)
    {
        var card = cardItems.Find(card => card.Story is { } story && StoryFilter.FilterCheck(story, mask));
        if (card is null || content.GetInParents<ScrollView>() is not { } scroll)
            return;

        var depth = -scroll.Content.ToLocal(card.Object.WorldRect.Center).Y - (scroll.Viewport.Size.Y / 2);
        var travel = Math.Max(1, scroll.Content.Size.Y - scroll.Viewport.Size.Y);
        Tween.Kill(scroll);
        scroll.ScrollTo(new Vector2(0, 1 - Math.Clamp(depth / travel, 0, 1)), Theme.Slow).Eased(Ease.InOutCubic);
    }

    public void StartAfkTimer() => (afkTimerStarted, lastTimeClicked) = (true, Clock.Time);

    public void ResetAfk() => SetAfk(false);

    public void TriggerAfk() => SetAfk(true);

    protected override void OnUpdate()
    {
        if (!afkTimerStarted)
            return;

        if (Input.AnyIsDown)
        {
            lastTimeClicked = Clock.Time;
            if (afkTriggered)
                ResetAfk();
        }

        if (afkTriggered)
            return;

        if (Clock.Time - lastTimeClicked > afkDelay)
            TriggerAfk();
        else
            GameLoop.FrameAfter(lastTimeClicked + afkDelay - Clock.Time);
    }

    private List<StoryInfo> Take(IEnumerable<StoryInfo> stories)
    {
        var shown = stories.ToList();
        EmptyNote?.Active = shown.Count == 0;
        return shown;
    }

    private Task Fill(int position, StoriesState storiesState, StoryInfo? story)
    {
        var card = cardItems.ElementAtOrDefault(position);
        card?.Object.Active = story is not null;
        return (card ?? CreateCard()).Init(storiesState, story);
    }

    private void SetAfk(bool triggered)
    {
        afkTriggered = triggered;
        cardItems.FirstOrDefault()?.SetAfkArrowActive(triggered);
    }
}
