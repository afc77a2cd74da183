namespace Vorlane.Clans.Controller.Views;

public enum RefreshState
{
    Default = 0,
    OnRefresh = 1,

    /// <summary>The refresh has finished while the finger is still down.</summary>
    Refreshed = 2,
}

/// <summary>
/// Turns a vertical list into one that refreshes when it is held and pulled far enough: one refresh a pull, until its owner says it has
/// finished and the finger has let go.
/// </summary>
public sealed class PullToRefresh : Component
{
    private ScrollView? scroll;
    private PullToRefreshHandler? handler;
    private PullToRefreshLoader? loader;
    private RefreshState state;
    private bool pressed;

    public event Block? OnRefreshStarted;

    /// <summary>The pull, in units of the content's vertical position, at which a refresh starts.</summary>
    public float BaseReloadOffset { get; init; } = 75;

    /// <summary>-1 when a pull moves the content down, as it does for a list that hangs from its top.</summary>
    public float Direction { get; init; } = -1;

    public bool OnRefresh => state == RefreshState.OnRefresh;

    public RefreshState State => state;

    /// <summary>
    /// The list that the pull acts on. It listens to it at once, wherever this component stands: a chat hands it the view that says the
    /// chat is empty, while the list that holds this component is hidden.
    /// </summary>
    public ScrollView? Scroll
    {
        get => scroll;
        set
        {
            ResetScroll();
            scroll = value;
            PrepareScroll();
        }
    }

    public void FinishRefresh()
    {
        if (state != RefreshState.OnRefresh)
            return;
        state = pressed ? RefreshState.Refreshed : RefreshState.Default;
        loader?.OnFinishRefresh();
    }

    protected override void OnDestroy() => ResetScroll();

    private void PrepareScroll()
    {
        if (scroll is null || handler is not null)
            return;
        scroll.Scrolled += OnScrolled;
        handler = scroll.Object.Add(new PullToRefreshHandler());
        handler.OnPointerDown += Press;
        handler.OnBeginDrag += Press;
        handler.OnPointerUp += Release;
        handler.OnEndDrag += Release;
        loader = scroll.Object.Get<PullToRefreshLoader>();
    }

    private void ResetScroll()
    {
        if (scroll is null)
            return;
        scroll.Scrolled -= OnScrolled;
        handler?.Remove();
        handler = null;
        loader?.OnFinishRefresh();
        loader = null;
    }

    private void Press() => pressed = true;

    private void Release()
    {
        if (!pressed)
            return;
        pressed = false;
        if (state == RefreshState.Refreshed)
            state = RefreshState.Default;
        loader?.SetRefreshReady(0);
    }

    private void OnScrolled(Vector2 _)
    {
        if (!pressed || state != RefreshState.Default || scroll is null)
            return;

        var pulled = Direction * scroll.Content.AnchoredPosition.Y;
        loader?.SetRefreshReady(BaseReloadOffset == 0 ? 0 : Math.Clamp((2 * pulled / BaseReloadOffset) - 1, 0, 1));
        if (pulled < BaseReloadOffset)
            return;
        state = RefreshState.OnRefresh;
        OnRefreshStarted.SafeInvoke();
        loader?.OnStartRefresh();
    }
}

/// <summary>Tells a pull-to-refresh when its list is held; it listens beside the scroll view and takes no drag from it.</summary>
public sealed class PullToRefreshHandler : Component, IPressHandler, IDragHandler
{
    public event Block? OnPointerDown;

    public event Block? OnPointerUp;

    public event Block? OnBeginDrag;

    public event Block? OnEndDrag;

    public void OnPress(PointerEvent pointer) => OnPointerDown.SafeInvoke();

    public void OnRelease(PointerEvent pointer) => OnPointerUp.SafeInvoke();

    public bool WantsDrag(PointerEvent pointer) => false;

    public void OnDragStart(PointerEvent pointer) => OnBeginDrag.SafeInvoke();

    public void OnDragEnd(PointerEvent pointer) => OnEndDrag.SafeInvoke();
}
