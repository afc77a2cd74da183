using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.GameCore.Features.Screens.Panels;

/// <summary>What every panel has: a backdrop and content that fade, and the part that slides. Some also hold a stack of pages.</summary>
public sealed record PanelParts(CanvasGroup BackgroundGroup, CanvasGroup ContentGroup, SceneObject ContentRoot)
{
    public FragmentsController? FragmentsController { get; init; }

    /// <summary>A panel that the kit built, with no stack of pages.</summary>
    public static implicit operator PanelParts(PanelFrame frame) => new(frame.BackgroundGroup, frame.ContentGroup, frame.ContentRoot);
}

/// <summary>A screen of a layer. It rises from below, consumes the back key, and is destroyed when it has closed.</summary>
public class CorePanel(PanelParts parts) : Component, IBackPressListener
{
    private BackPressFeature? backPress;

    public Ease ContentEase { get; init; } = Ease.OutQuart;

    /// <summary>Seconds for every transition.</summary>
    public float TransitionStep { get; init; } = Theme.Transition;

    /// <summary>The layer that opened the panel.</summary>
    public PanelsController? Controller { get; private set; }

    /// <summary>Only for a panel that holds pages.</summary>
    public FragmentsSystem? FragmentsSystem { get; private set; }

    protected PanelParts Parts => parts;

    /// <summary>The show transition is running.</summary>
    protected bool Processing { get; private set; }

    private Vector2 OutOfSight => parts.ContentRoot.AnchoredPosition with { Y = -2 * parts.ContentRoot.Size.Y };

    public void Inject(PanelsController controller, FragmentsSystemFactory factory)
    {
        Controller = controller;
        if (parts.FragmentsController is { } stack)
            FragmentsSystem = factory.Create(stack);
        InjectFinished();
    }

    public void Open() => Show(notify: true);

    public void Close() => Hide(notify: true);

    /// <summary>Closes the panel, unless it is still opening.</summary>
    public virtual bool CloseRequest()
    {
        if (Processing)
            return false;
        Hide(notify: true);
        return true;
    }

    public bool CloseCurrentFragment() => FragmentsSystem?.CloseCurrentFragment() ?? false;

    /// <summary>The panel above has closed. For panels that show server data.</summary>
    public virtual void Refresh(Block? onSuccess, FailBlock? onFail) { }

    public virtual bool OnBackPress() => ProcessBackPress();

    protected virtual void InjectFinished()
    {
        backPress = VLGC.Features.BackPress();
        backPress.AddListener(this);
    }

    protected virtual bool ProcessBackPress()
    {
        CloseRequest();
        return true;
    }

    protected virtual void Show(bool notify)
    {
        CancelTransition();
        Processing = true;
        parts.BackgroundGroup.Alpha = parts.ContentGroup.Alpha = 0;
        FadeTo(1);

        Layout.Flush();
        parts.ContentRoot.AnchoredPosition = OutOfSight;
        var rise = parts.ContentRoot.MoveTo(Vector2.Zero, TransitionStep).Eased(ContentEase);
        if (notify)
            rise.OnComplete(Showed);
    }

    protected virtual void Hide(bool notify)
    {
        CancelTransition();
        FadeTo(0);
        var fall = parts.ContentRoot.MoveTo(OutOfSight, TransitionStep);
        if (notify)
            fall.OnComplete(Hided);
    }

    protected virtual void CancelTransition()
    {
        Tween.Kill(parts.BackgroundGroup);
        Tween.Kill(parts.ContentGroup);
    }

    protected void Showed() => Processing = false;

    protected virtual void Hided()
    {
        Controller?.PanelClosed(this);
        Object.Destroy();
    }

    protected override void OnDestroy() => backPress?.RemoveListener(this);

    private void FadeTo(float alpha)
    {
        parts.BackgroundGroup.FadeTo(alpha, TransitionStep);
        parts.ContentGroup.FadeTo(alpha, TransitionStep);
    }
}

/// <summary>A panel that is given options before it is shown.</summary>
public class CorePanelWithOptions<T>(PanelParts parts) : CorePanel(parts) where T : PanelOptions
{
    public T? Options { get; private set; }

    public void InjectOptions(T options) => Options = options;
}
