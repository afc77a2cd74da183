using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>
/// The clans' layer of screens: the landing the first time it is shown, the global chat on top of it, and the pages that any stack
/// can open by kind.
/// </summary>
public sealed class ClanPanelsController(ClanScreens screens) : ClansLayerController, IClansLayer
{
    public ClanCore Core { get; private set; } = null!;

    public ClanFullSettings Settings { get; private set; } = null!;

    public ClanScreens Screens => screens;

    public ClanFragments Fragments => screens.Fragments;

    public IState State => Core.State;

    public ClansConfiguration Config => Settings.Configuration;

    public override bool Registered => State.Registered;

    public override bool Initialized => State.Initialized;

    public void Inject(ClanCore core, ClanFullSettings settings) => (Core, Settings) = (core, settings);

    /// <summary>Shows the layer; the first time, with a fresh landing.</summary>
    public override void Open()
    {
        ShowRoot(instant: true);
        if (IsShowed)
            return;
        IsShowed = true;
        OpenClans();
    }

    public void OpenClans()
    {
        if (screens.Landing is { } landing)
            OpenClanPanel(landing);
    }

    /// <summary>Opening rather than stacking a landing, so that the layer counts as shown from the first visit.</summary>
    public override void SwitchRegisterToClans()
    {
        if (State.Registered)
            Open();
    }

    public override void SwitchClansToGlobalChat()
    {
        if (screens.GlobalChat is { } globalChat)
            OpenClanPanel(globalChat);
    }

    public T OpenClanPanel<T>(Func<T> template) where T : ClanPanel
    {
        var panel = template();
        panel.Inject(Core, Settings, this);
        AddPanel(panel).Open();
        return panel;
    }

    public override void ShowFragment(FragmentsSystem stack, ClanFragmentKind kind, FragmentOptions? options) =>
        screens.Fragments.Show(stack, kind, options);

    public override void ShowCurrentUserClanUpgrades(FragmentsSystem stack, FragmentOptions? options) =>
        screens.Fragments.CurrentUserClanUpgrades?.Invoke(stack, options);
}
