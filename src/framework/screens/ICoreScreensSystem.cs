using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameServer.Controllers.Options;

namespace Vorlane.GameCore.Features.Screens;

/// <summary>
/// How everything else reaches the framework's screens. A request that cannot be served does nothing: so do those for the clans and
/// the players until they have connected, and most pages while the Core layer is already open.
/// </summary>
public interface ICoreScreensSystem
{
    event Block<bool>? ClansShowStateChanged;

    event Block<bool>? CorePanelsShowStateChanged;

    bool IsClansShowed { get; }

    /// <summary>What waits for the player inside the clans (their chat's unread messages), for the way into them to show; the clans set it.</summary>
    ObservableValue<long> ClansCount { get; }

    /// <summary>Whether a way into the clans shows <see cref="ClansCount"/> now; while one does, the clans keep it current.</summary>
    ObservableValue<bool> IsClansCountShown { get; }

    /// <summary>Says that a way into the clans shows <see cref="ClansCount"/>, until the handle is disposed.</summary>
    IDisposable ShowClansCount();

    /// <summary>Whether any layer counts as open.</summary>
    bool HasOpenedPanels { get; }

    /// <summary>The Core layer, for panels and pages whose arguments the framework does not know.</summary>
    CorePanelsController CorePanels { get; }

    /// <summary>Once, during the start. Stacks that are open by then will not show the clans' pages.</summary>
    void ConnectClans(ClansLayerController clans);

    /// <summary>Once, during the start. Stacks that are open by then will not show the players' pages.</summary>
    void ConnectPlayers(IPlayerScreens players);

    /// <summary>Opens the clans, after the registration if the player has none.</summary>
    void OpenClans();

    void OpenGlobalChat();

    void CloseClans();

    /// <summary>Closes every panel of the clans that is not a <typeparamref name="T"/>.</summary>
    void CloseAllBesides<T>() where T : CorePanel;

    void ShowClans();

    void HideClans();

    void OpenFragment(ClanFragmentKind kind, FragmentOptions? options = null);

    void OpenClanUpgrades(FragmentOptions? options = null);

    void OpenCouponPanel();

    void OpenPVPArenaLeaguesPanel(PVPArenaLeaguesPanelOptions options);

    void OpenFragment(CoreFragmentKind kind, FragmentOptions? options = null);

    void OpenSettings(SettingsFragmentOptions? options);

    void OpenCustomFragment(string fragmentKey, CustomFragmentOptions? options = null);

    void CloseCurrentFragment();

    void ShowFragments();

    /// <summary>Puts the Core layer out of sight. It still counts as open.</summary>
    void HideFragments();

    /// <summary>Does nothing for a registered player.</summary>
    void OpenRegistration(PlayerRegisterPanelOptions options);

    /// <summary>Goes on top of the pages that are open.</summary>
    void OpenPlayerInfo(string playerId, FragmentOptions? options = null);

    /// <summary>Goes on top of the pages that are open.</summary>
    void OpenFragment(PlayerFragmentKind kind, FragmentOptions? options = null);
}
