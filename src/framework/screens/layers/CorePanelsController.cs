using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.GameCore.Features.Screens.Controllers;

/// <summary>The Core layer: the framework's panels, and the one stack of pages that is opened from outside.</summary>
public sealed class CorePanelsController(CorePanels corePanels) : PanelsController
{
    /// <summary>Opens the layer on the page that <paramref name="show"/> pushes. Ignored while the layer is open.</summary>
    public void OpenFragment(Block<FragmentsSystem> show)
    {
        if (!IsShowed)
            PushFragment(show);
    }

    /// <summary>The same, but also on top of pages that are open.</summary>
    public void PushFragment(Block<FragmentsSystem> show)
    {
        var wasShowed = IsShowed;
        IsShowed = true;
        Show();
        if (!InstantiateFragment(show) && !wasShowed)
            IsShowed = false;
    }

    /// <summary>Pushes a page and leaves the layer's state alone. False when that left no stack open.</summary>
    public bool InstantiateFragment(Block<FragmentsSystem> show) => GetFragmentsPanel().ShowFragment(show);

    public FragmentsPanel GetFragmentsPanel() => OpenedPanels.OfType<FragmentsPanel>().FirstOrDefault() ?? AddPanel(corePanels.FragmentsPanel());

    public void OpenCouponPanel()
    {
        if (corePanels.CouponPanel is { } coupon)
            OpenCorePanel(coupon);
    }

    public void OpenPVPArenaLeaguesPanel(PVPArenaLeaguesPanelOptions options)
    {
        if (corePanels.PVPArenaLeaguesPanel is { } leagues)
            OpenCorePanelWithOptions(leagues, options);
    }

    public void Show() => ShowRoot(instant: true);

    /// <summary>Puts the layer out of sight. It still counts as open.</summary>
    public void Hide() => HideRoot();

    /// <summary>Neither shows the layer's root nor makes the layer count as open.</summary>
    public void OpenCorePanel(Func<CorePanel> template) => AddPanel(template()).Open();

    /// <inheritdoc cref="OpenCorePanel"/>
    public void OpenCorePanelWithOptions<T>(Func<CorePanelWithOptions<T>> template, T options) where T : PanelOptions
    {
        var panel = AddPanel(template());
        panel.InjectOptions(options);
        panel.Open();
    }
}
