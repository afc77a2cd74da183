using Vorlane.Common.ResourceManagment;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.GameCore.Features.Screens.Controllers;

/// <summary>One screen layer: a stack of panels under one root. Whether it counts as open is apart from whether its root is in sight.</summary>
public abstract class PanelsController
{
    private readonly List<CorePanel> openedPanels = [];
    private (FragmentsSystemFactory Factory, PanelRootData RootData)? connection;

    public event Block<bool>? OnShowStateChanged;

    public SceneObject Root => Connection.RootData.Root;

    public CanvasGroup CanvasGroup => Connection.RootData.CanvasGroup;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<CorePanel> OpenedPanels => openedPanels;

    public CorePanel? CurrentPanel => openedPanels.LastOrDefault();

    public bool IsAnyPanelOpened => openedPanels.Count > 0;

    /// <summary>Set when a page opens in the layer, and cleared when its last panel closes.</summary>
    public bool IsShowed
    {
        get;
        protected set
        {
            if (field == value)
                return;
            field = value;
            OnShowStateChanged.SafeInvoke(value);
        }
    }

    private (FragmentsSystemFactory Factory, PanelRootData RootData) Connection =>
        connection ?? throw new InvalidOperationException($"{GetType().Name} has not been connected to the screens.");

    public void Inject(FragmentsSystemFactory factory, PanelRootData rootData) => connection = (factory, rootData);

    public void ShowRoot(bool instant)
    {
        var fade = CanvasGroup.FadeOn(Theme.Transition);
        if (instant)
            fade.Complete();
    }

    public void HideRoot() => CanvasGroup.FadeOff(Theme.Transition);

    public void CloseCurrentPanel() => CurrentPanel?.Close();

    /// <summary>Closes the top page of the oldest panel that has one.</summary>
    public bool CloseCurrentFragment() => openedPanels.ToList().Exists(panel => panel.CloseCurrentFragment());

    /// <summary>For a panel whose hide has finished.</summary>
    public void PanelClosed(CorePanel panel)
    {
        if (openedPanels is [.., var below, var top] && top == panel)
            below.Refresh(null, null);

        openedPanels.Remove(panel);
        if (!IsAnyPanelOpened)
            IsShowed = false;

        // Pages ask for themselves as they are destroyed.
        if (panel is not FragmentsPanel)
            ResourceUnloadManager.RequestUnload();
    }

    /// <summary>Puts a freshly built panel on top of the stack, without showing it.</summary>
    protected T AddPanel<T>(T panel) where T : CorePanel
    {
        Root.Attach(panel);
        panel.Inject(this, Connection.Factory);
        openedPanels.Add(panel);
        return panel;
    }
}

/// <summary>The base of a game's own layer, which it hands to <see cref="ScreensFeature.ConnectGame"/>.</summary>
public abstract class GamePanelsController : PanelsController;
