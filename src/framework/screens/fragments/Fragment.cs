using Vorlane.Utils;
using Vorlane.Common.ResourceManagment;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Screens.Utils;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>
/// One page of a stack. It slides in from the right, and leaves by the back key, the back button or a swipe.
/// Overrides of <see cref="OnStart"/> and <see cref="OnDestroy"/> must call the base.
/// </summary>
/// <param name="container">The body that slides.</param>
/// <param name="scroll">The main scroll area, for the scroll-to-top button.</param>
public abstract class Fragment(SceneObject container, ScrollView? scroll = null) : Component, IBackPressListener
{
    /// <summary>Seconds to wait after a request before trading the loader for the result, so that the loader never just flashes.</summary>
    public const float LoaderDelay = 0.25f;

    private const float MinScroll = 200;
    private const float CloseDragCoefficient = 0.5f;

    private readonly object slide = new();
    private bool? isLandscape;
    private BackPressFeature? backPress;
    private FragmentLoaderController? loader;
    private FragmentErrorController? error;

    /// <summary>A stack holds one page of each id; see <see cref="FragmentKindUtils"/>.</summary>
    public abstract int FragmentId { get; }

    public float OpenCloseDuration { get; init; } = Theme.Transition;

    /// <summary>The colour that the loader covers the page with.</summary>
    public Color Background { get; init; } = Theme.Dusk;

    /// <summary>
    /// The stack's cross stands over the page even when it is the only one, where back would do the same: a page that is reached both
    /// alone and over another then offers the same way out from either.
    /// </summary>
    public bool AlwaysClosable { get; init; }

    public ScrollView? Scroll => scroll;

    public bool Disposed => IsDestroyed;

    public FragmentsController? FragmentsController { get; internal set; }

    /// <summary>The system that pushed this page, to open further ones with.</summary>
    public FragmentsSystem? FragmentsSystem { get; internal set; }

    /// <summary>The stack's scroll-to-top button, while this page is on top.</summary>
    public ScrollButtonControl? ScrollControl
    {
        get;
        internal set
        {
            field = value;
            value?.SetClickCallback(ScrollToTopRequest);
            CheckScroll();
        }
    }

    public bool CanScrollToTop
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            CheckScroll();
        }
    }

    private float Width => container.Size.X;

    public void Show(bool moveToStartPosition)
    {
        if (moveToStartPosition)
            Place(Width);
        SlideTo(0);
    }

    /// <summary>
    /// The page has left its stack and slides out. It goes when the slide ends, even one cut short: a page that no stack holds could
    /// never close, and would keep every tap and the back key from what lies under it.
    /// </summary>
    public virtual void Hide(Block? onHide) => LeaveAfter(SlideTo(Width).Eased(Ease.InQuad), onHide).Forget();

    /// <summary>The page above has been closed.</summary>
    public virtual void OnFocus() { }

    /// <summary>Another page has covered this one.</summary>
    public virtual void LostFocus() { }

    /// <summary>The stack's back button was pressed. Answer true to stay.</summary>
    public virtual bool BackRequest() => false;

    public virtual bool OnBackPress() => ProcessBackPress();

    public void CloseRequest()
    {
        if (!Disposed)
            FragmentsController?.Close(this);
    }

    public void CloseAllRequest()
    {
        if (!Disposed)
            FragmentsController?.CloseAll();
    }

    /// <summary>Follows a swipe that has gone so many units to the right.</summary>
    public void OnDrag(float delta) => Place(Math.Clamp(delta, 0, Width));

    public void OnEndDrag(float delta)
    {
        OnDrag(delta);
        if (delta > Width * CloseDragCoefficient)
            CloseRequest();
        else
            SlideTo(0);
    }

    /// <summary>Covers the page until <see cref="HideLoader"/>. The title is shown as it stands; a second call changes nothing.</summary>
    public void ShowLoader(string? title, Color background, Color? text = null)
    {
        if (Disposed)
            return;
        loader ??= Overlay(FragmentsController?.LoaderTemplate);
        loader?.ShowRequest(this, title, background, text ?? loader.TextColor);
    }

    public void HideLoader()
    {
        if (!Disposed)
            loader?.HideRequest(this);
    }

    /// <summary>Covers the page with the texts of two keys, and a button that runs <paramref name="repeat"/>.</summary>
    public void ShowError(Block? repeat, string title = LocalizationKeys.ErrorCommonTitle, string message = LocalizationKeys.ErrorCommonDescription)
    {
        if (!Disposed)
            (error ??= Overlay(FragmentsController?.ErrorTemplate))?.Show(repeat, title, message);
    }

    protected virtual bool ProcessBackPress()
    {
        CloseRequest();
        return true;
    }

    /// <summary>The configured orientation, read once.</summary>
    protected bool InLandscapeOrientation => isLandscape ??= VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();

    protected virtual void RequestUnload() => ResourceUnloadManager.RequestUnload();

    /// <summary>Runs the step once the loader has had its moment, unless the page is gone by then.</summary>
    protected void AfterLoaderDelay(Action step)
    {
        if (!Disposed)
            Tween.Delayed(LoaderDelay, step).InRealTime().On(this);
    }

    protected virtual void OnScrollToTopFinished() => scroll?.Enabled = true;

    protected override void OnStart()
    {
        backPress = VLGC.Features.BackPress();
        backPress.AddListener(this);
        scroll?.Scrolled += _ => CanScrollToTop = scroll.Content.AnchoredPosition.Y > MinScroll;
    }

    protected override void OnDestroy()
    {
        backPress?.RemoveListener(this);
        RequestUnload();
    }

    private T? Overlay<T>(Func<T>? template) where T : Component => template is null ? null : container.Attach(template());

    private void Place(float x)
    {
        Tween.Kill(slide);
        container.AnchoredPosition = container.AnchoredPosition with { X = x };
    }

    // Awaiting a tween ends on its completion and on its kill alike.
    private static async Task LeaveAfter(Tween slide, Block? onHide)
    {
        await slide;
        onHide.SafeInvoke();
    }

    private Tween SlideTo(float x)
    {
        Tween.Kill(slide);
        return container.MoveTo(Axis.Horizontal, x, OpenCloseDuration).Keyed(slide);
    }

    private void CheckScroll()
    {
        if (CanScrollToTop)
            ScrollControl?.Show();
        else
            ScrollControl?.Hide();
    }

    private void ScrollToTopRequest()
    {
        if (scroll is not { Enabled: true })
            return;
        CanScrollToTop = scroll.Enabled = false;
        scroll.ScrollTo(Anchor.TopLeft, Theme.Transition).OnComplete(OnScrollToTopFinished);
    }
}
