using Vorlane.Utils;

namespace Vorlane.UI;

/// <summary>
/// Makes the scroll view on its object settle on whole pages. Page index n lies at n × <see cref="PageSize"/>, so the pages after the origin
/// have negative indexes; the page number that it reports is <see cref="IndexOffset"/> minus the index.
/// </summary>
public sealed class ScrollPaginator(Axis scrollDirection = Axis.Horizontal) : Component, IPressHandler, IDragHandler
{
    private Tween? tween;
    private bool onDrag;
    private float startDrag;
    private int? lockIndex;
    private int selectedPageIndex;

    public Axis ScrollDirection { get; } = scrollDirection;

    /// <summary>A drag that ends at this speed is a fling; also the speed of <see cref="MoveToIndex"/>.</summary>
    public float MoveNextVelocity { get; init; } = 100;

    public float MinVelocity { get; init; } = 100;

    /// <summary>The longest that a move takes; 0 is no limit.</summary>
    public float MaxTimeMoveToPos { get; init; }

    /// <summary>A slow drag longer than this turns the page; at 0 it settles on the closest.</summary>
    public float MinDistanceToNextItem { get; init; }

    public bool BlockOnContentBounds { get; init; }

    /// <summary>A fling counts the next page from where it ended, not from where the drag began.</summary>
    public bool CanSkipPagesByFling { get; init; } = true;

    /// <summary>A page is as long as the scroll view.</summary>
    public bool FullPageSize { get; init; } = true;

    public float PageSize { get; set; }

    public int IndexOffset { get; set; }

    /// <summary>Raised when a move towards another page starts.</summary>
    public IntSceneEvent OnPageSelected { get; } = new();

    public IntSceneEvent OnEndMove { get; } = new();

    /// <summary>Reads as a page number, but is set as a page index.</summary>
    public int CurrentPage
    {
        get => IndexOffset - selectedPageIndex;
        set
        {
            if (selectedPageIndex == value)
                return;

            selectedPageIndex = value;
            OnPageSelected.Invoke(CurrentPage);
        }
    }

    public ScrollView Scroll => Object.Require<ScrollView>();

    private float Position => Scroll.Content.AnchoredPosition.On(ScrollDirection);

    public static float ToNearest(float x, float first, float second) => Math.Abs(first - x) < Math.Abs(second - x) ? first : second;

    public void UpdatePageSize()
    {
        if (FullPageSize)
            PageSize = Object.Size.On(ScrollDirection);
    }

    /// <summary>Goes to page number <see cref="IndexOffset"/> + index. A forced move jumps, and selects nothing.</summary>
    public void MoveToIndex(int index, bool force)
    {
        if (!force)
        {
            MoveTo(IndexToPos(-index), MoveNextVelocity);
            return;
        }

        CancelAnimation();
        Scroll.StopMovement();
        Scroll.Content.AnchoredPosition = At(IndexToPos(-index));
    }

    public void LockOnIndex(int index, bool force)
    {
        lockIndex = -index;
        MoveToIndex(index, force);
    }

    public void Unlock() => lockIndex = null;

    public void MoveToClosest(float velocity)
    {
        var (x, index) = (Position, PosToIndex(Position));
        MoveTo(ToNearest(x, ToNearest(x, IndexToPos(index - 1), IndexToPos(index)), IndexToPos(index + 1)), velocity);
    }

    public void MoveToNext(float velocity) => MoveTo(IndexToPos(PosToIndex(startDrag) - 1), velocity);

    public void MoveToPrevious(float velocity) => MoveTo(IndexToPos(PosToIndex(startDrag) + 1), velocity);

    public void MoveToPos(Vector2 position, float velocity)
    {
        var target = position.On(ScrollDirection);
        var duration = Math.Abs((Position - target) / ValidateVelocity(velocity));
        CancelAnimation();
        CurrentPage = PosToIndex(target);
        tween = Scroll.Content.MoveTo(position, MaxTimeMoveToPos == 0 ? duration : Math.Min(MaxTimeMoveToPos, duration)).On(this).OnComplete(() =>
        {
            ResetTween();
            OnEndMove.Invoke(CurrentPage);
        });
    }

    public float IndexToPos(int index)
    {
        var position = PageSize * (lockIndex ?? index);
        var length = Scroll.Content.Size.On(ScrollDirection);
        return !BlockOnContentBounds ? position : position < -length ? -PageSize * PosToIndex(length) : Math.Min(0, position);
    }

    public int PosToIndex(float pos) => PageSize == 0 ? 0 : (int)(pos / PageSize);

    public float ValidateVelocity(float velocity) => Math.Abs(velocity) > MinVelocity ? velocity : velocity < 0 ? -MinVelocity : MinVelocity;

    public void ResetSelectedPageIndex() => CurrentPage = 0;

    public void CancelAnimation()
    {
        tween?.Kill();
        ResetTween();
    }

    public void ResetTween() => tween = null;

    public void OnPress(PointerEvent pointer) => CancelAnimation();

    public void OnRelease(PointerEvent pointer)
    {
        if (!onDrag)
            MoveToClosest(0);
    }

    public bool WantsDrag(PointerEvent pointer) => pointer.RunsAlong(ScrollDirection);

    public void OnDragStart(PointerEvent pointer)
    {
        CancelAnimation();
        (onDrag, startDrag) = (true, Position);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        onDrag = false;
        var velocity = Scroll.Velocity.On(ScrollDirection);
        var distance = startDrag - Position;
        Scroll.StopMovement();
        if (Math.Abs(velocity) >= MoveNextVelocity)
        {
            startDrag = CanSkipPagesByFling ? Position : startDrag;
            TurnPage(forward: velocity < 0, velocity);
        }
        else if (MinDistanceToNextItem == 0 || Math.Abs(distance) <= MinDistanceToNextItem)
        {
            MoveToClosest(velocity);
        }
        else
        {
            TurnPage(forward: distance > 0, 1);
        }
    }

    // The wheel would leave the content between two pages.
    protected override void OnCreate() => Scroll.WheelScrolls = false;

    protected override void OnStart()
    {
        Layout.Flush();
        UpdatePageSize();
    }

    // A drag that is cut short like this reports no end.
    protected override void OnDisable() => onDrag = false;

    private void TurnPage(bool forward, float velocity)
    {
        if (forward)
            MoveToNext(velocity);
        else
            MoveToPrevious(velocity);
    }

    private Vector2 At(float position) => Scroll.Content.AnchoredPosition.With(ScrollDirection, position);

    private void MoveTo(float position, float velocity) => MoveToPos(At(position), velocity);
}
