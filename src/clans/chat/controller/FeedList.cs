using Vorlane.Clans.Controller.Chat.Messages;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// The rows of a feed in a scroll view whose content is docked at its bottom, newest row lowest. Only the rows near the view have views,
/// from the feed's pool; the others keep a height, measured once they have been seen and guessed before. Rows added on top, and rows
/// that change height above the view, leave what the player sees where it is. It shows a <see cref="FeedTimeline{T}"/>'s rows, and
/// follows each change of them: the rows are the timeline's own, and the list keeps only where each lies and which have views.
/// </summary>
public sealed class FeedList<T>(ScrollView scroll, SceneObject divider) : Component where T : struct, Enum
{
    // How far beyond the view rows keep their views, as a share of its height, so that a fling meets laid-out rows.
    private const float Reach = 0.5f;
    private const float DividerHeight = 32;
    private const float DefaultGuess = 64;
    private const int MostBindRounds = 8;
    private const float SendingAlpha = 0.55f;

    // A player this near the newest row follows what arrives below it; one further up reads back, and keeps his place.
    public const float FollowDistance = 24;

    // Room between the newest row and the bottom edge, and above the oldest.
    private const float Margin = 8;

    private IReadOnlyList<FeedRow<T>> rows = [];
    private readonly Dictionary<(T, bool), float> guesses = [];
    private readonly HashSet<Message<T>> measuring = [];
    private int firstBound;
    private int lastBound = -1;
    private float lastOffset;
    private bool dirty;
    private bool sizeDirty;
    private bool resizingContent;

    /// <summary>Gives a row its view: a pooled or new one, with its entry set. None for an entry without a view.</summary>
    public Func<FeedRow<T>, Message<T>?>? Bind { get; set; }

    /// <summary>Takes a view back into the pool.</summary>
    public Action<Message<T>>? Unbind { get; set; }

    public ScrollView Scroll => scroll;

    /// <summary>Rows came below while the player read older ones, out of his sight; cleared once he is back near the newest.</summary>
    public bool MissedBelow { get; set; }

    /// <summary>Shows the timeline's rows from now on.</summary>
    public void Observe(FeedTimeline<T> timeline)
    {
        rows = timeline.Rows;
        timeline.Cleared += Clear;
        timeline.RowsAdded += (added, below) =>
        {
            if (!below)
                AddedOnTop(added);
            else if (!AddedAtBottom(added))
                MissedBelow = true;
        };
        timeline.RowRemoved += Remove;
        timeline.RowChanged += Refresh;
        timeline.Settled += BindNow;
    }

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<FeedRow<T>> Rows => rows;

    /// <summary>The rows that have views just now.</summary>
    public IEnumerable<FeedRow<T>> BoundRows => rows.Where(row => row.View is not null || (row.IsDivider && divider.Active));

    public float ContentHeight => rows.Count == 0 ? 0 : Top + Margin;

    private float Top => rows.Count == 0 ? Margin : rows[^1].Bottom + rows[^1].Height;

    private SceneObject Content => scroll.Content;

    /// <summary>Lays out rows that came on top of the others, as the oldest, newest first.</summary>
    private void AddedOnTop(IReadOnlyList<FeedRow<T>> added)
    {
        var below = rows.Count - added.Count;
        var bottom = below > 0 ? rows[below - 1].Bottom + rows[below - 1].Height : Margin;
        foreach (var row in added)
        {
            row.Height = row.IsDivider ? DividerHeight : Guess(row);
            row.Bottom = bottom;
            bottom += row.Height;
        }

        // The content grows once for a whole page, when its rows are bound.
        dirty = sizeDirty = true;
    }

    /// <summary>
    /// Lays out rows that came below the others, as the newest, bottom first. A player at the bottom sees them rise into view; one who
    /// reads older rows keeps them where they are.
    /// </summary>
    /// <returns>Whether they rose into view.</returns>
    private bool AddedAtBottom(IReadOnlyList<FeedRow<T>> added)
    {
        if (added.Count == 0)
            return true;
        var atBottom = ViewBottom <= FollowDistance;
        var height = 0f;
        foreach (var row in added)
        {
            row.Height = row.IsDivider ? DividerHeight : Guess(row);
            row.Bottom = height;
            height += row.Height;
        }

        (firstBound, lastBound) = (firstBound + added.Count, lastBound + added.Count);
        Shift(added.Count, height);
        ResizeContent();
        Content.AnchoredPosition = atBottom ? Content.AnchoredPosition with { Y = 0 } : Content.AnchoredPosition - new Vector2(0, height);
        dirty = true;
        return atBottom;
    }

    /// <summary>A row went from <paramref name="index"/>: what the player sees stays where it is.</summary>
    private void Remove(FeedRow<T> row, int index)
    {
        var below = row.Bottom + row.Height <= ViewBottom + 0.01f;
        Release(row);
        if (index < firstBound)
            firstBound--;
        if (index <= lastBound)
            lastBound--;
        Shift(index, -row.Height);
        ResizeContent();
        if (below)
            Content.AnchoredPosition += new Vector2(0, row.Height);
        dirty = true;
    }

    /// <summary>Gives a row's view its entry again, as when it stops heading its group.</summary>
    public void Refresh(FeedRow<T> row)
    {
        if (row.View is { } view && row.Item is { } item)
        {
            view.SetData(item, row.IsGroupHead, row.IsPlayerMessage);
            ShowSending(row, view);
            Measure(row);
        }
    }

    /// <summary>The rows went: their views go back, and the divider hides.</summary>
    private void Clear(IReadOnlyList<FeedRow<T>> gone)
    {
        foreach (var row in gone)
            Release(row);
        (firstBound, lastBound) = (0, -1);
        divider.Active = false;
        MissedBelow = false;
        ResizeContent();
    }

    /// <summary>Gives the rows in sight their views now, rather than at the end of the frame.</summary>
    public void BindNow()
    {
        if (sizeDirty)
            ResizeContent();
        for (var round = 0; round < MostBindRounds && dirty; round++)
        {
            dirty = false;
            BindRowsInSight();
        }
    }

    protected override void OnCreate() => scroll.Scrolled += _ => dirty = true;

    protected override void OnLateUpdate()
    {
        // The scroll view has moved its content for this frame by now; bind what that brought into sight before anything is drawn.
        dirty |= Content.AnchoredPosition.Y != lastOffset;
        lastOffset = Content.AnchoredPosition.Y;
        BindNow();
    }

    private float ViewBottom => -Content.AnchoredPosition.Y;

    private float ViewHeight => scroll.Viewport.Size.Y;

    private void BindRowsInSight()
    {
        if (rows.Count == 0)
            return;
        var low = ViewBottom - (ViewHeight * Reach);
        var high = ViewBottom + (ViewHeight * (1 + Reach));
        var first = FirstAbove(low);
        var last = first;
        while (last + 1 < rows.Count && rows[last + 1].Bottom < high)
            last++;

        for (var i = firstBound; i <= lastBound && i < rows.Count; i++)
        {
            if (i < first || i > last)
                Release(rows[i]);
        }

        (firstBound, lastBound) = (first, last);
        for (var i = first; i <= last; i++)
        {
            if (rows[i].View is null && !(rows[i].IsDivider && divider.Active))
                Attach(rows[i]);
        }
    }

    /// <summary>The lowest row whose top lies above the given height, by halving: rows are in order of height.</summary>
    private int FirstAbove(float height)
    {
        var (low, high) = (0, rows.Count - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (rows[middle].Bottom + rows[middle].Height <= height)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private void Attach(FeedRow<T> row)
    {
        if (row.IsDivider)
        {
            Place(divider, row.Bottom);
            divider.Active = true;
            return;
        }

        if (Bind?.Invoke(row) is not { } view)
            return;
        row.View = view;
        if (view.Object.Parent != Content)
            Content.Attach(view.Object);
        view.Resized -= OnViewResized;
        view.Resized += OnViewResized;
        Place(view.Object, row.Bottom);
        view.Object.Active = true;
        ShowSending(row, view);
        Measure(row);
    }

    /// <summary>Pooled views pass from row to row: each takes its row's look. A text on its way has no menu yet, as it has no id.</summary>
    private static void ShowSending(FeedRow<T> row, Message<T> view)
    {
        if (!row.IsSending && view.Object.Get<CanvasGroup>() is null)
            return;
        var group = view.Object.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.BlocksHits) = row.IsSending ? (SendingAlpha, false) : (1, true);
    }

    private void Release(FeedRow<T> row)
    {
        if (row.IsDivider)
        {
            divider.Active = false;
            return;
        }

        if (row.View is not { } view)
            return;
        view.Resized -= OnViewResized;
        row.View = null;
        Unbind?.Invoke(view);
    }

    private void Measure(FeedRow<T> row)
    {
        if (row.View is not { } view)
            return;
        measuring.Add(view);
        Layout.Rebuild(view.Object);
        measuring.Remove(view);
        SetHeight(row, view.Object.Size.Y);
    }

    private void OnViewResized(Message<T> view)
    {
        // The content's own new size lays its rows out again, which is no change of theirs.
        if (measuring.Contains(view) || resizingContent)
            return;
        for (var i = firstBound; i <= lastBound && i < rows.Count; i++)
        {
            if (rows[i].View == view)
            {
                SetHeight(rows[i], view.Object.Size.Y);
                return;
            }
        }
    }

    private void SetHeight(FeedRow<T> row, float height)
    {
        if (!row.IsDivider && row.Item is { } item)
        {
            row.Measured = true;
            guesses[(item.FeedType, row.IsGroupHead)] = height;
        }

        var change = height - row.Height;
        if (Math.Abs(change) < 0.01f)
            return;

        // A row below the view pushes the view's rows up: the content moves down with it, so that they stay where the player sees them.
        // Nothing lies below a view that rests on the newest row, not even a row that has no height yet.
        var below = ViewBottom > 0.01f && row.Bottom + row.Height <= ViewBottom + 0.01f;
        row.Height = height;
        Shift(IndexOf(row) + 1, change);
        ResizeContent();
        if (below)
            Content.AnchoredPosition -= new Vector2(0, change);
        dirty = true;
    }

    private int IndexOf(FeedRow<T> row)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] == row)
                return i;
        }

        return -1;
    }

    /// <summary>Moves the rows from <paramref name="from"/> up, and their views with them.</summary>
    private void Shift(int from, float change)
    {
        for (var i = from; i < rows.Count; i++)
        {
            rows[i].Bottom += change;
            if (rows[i].View is { } view)
                Place(view.Object, rows[i].Bottom);
            else if (rows[i].IsDivider && divider.Active)
                Place(divider, rows[i].Bottom);
        }
    }

    private float Guess(FeedRow<T> row) => row.Item is { } item && guesses.TryGetValue((item.FeedType, row.IsGroupHead), out var seen) ? seen : DefaultGuess;

    private void ResizeContent()
    {
        sizeDirty = false;
        resizingContent = true;
        try
        {
            Content.SizeDelta = Content.SizeDelta with { Y = ContentHeight };
        }
        finally
        {
            resizingContent = false;
        }
    }

    private static void Place(SceneObject view, float bottom)
    {
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = new Vector2(1, 0);
        view.Pivot = new Vector2(0.5f, 0);
        view.SizeDelta = view.SizeDelta with { X = 0 };
        view.AnchoredPosition = new Vector2(0, bottom);
    }
}
