/*
 * Routes the calls of ICoreScreensSystem to layers kept by ScreenType, which share one
 * FragmentsSystemFactory. The constructor adds the core layer; the Connect methods supply the
 * rest, and a page stack knows only what was connected before it was created. Pages opened here,
 * the clans' included, go onto the core layer's stack, while calls for the clans layer itself do
 * nothing until it is connected. Core and clan kinds open only while the core layer is closed;
 * player pages also go on top of open ones.
 */
using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameServer.Controllers.Options;

namespace Vorlane.GameCore.Features.Screens.Controllers;

public enum ScreenType
{
    Core = 0,
    Clans = 1,
    Game = 2,
}

/// <summary>Keeps the layers, and passes each request to the one that serves it.</summary>
internal sealed class ScreensController : ICoreScreensSystem
{
    private readonly Dictionary<ScreenType, PanelsController> panelsStorage = [];
    private readonly ScreensFeatureInitOptions roots;
    private readonly FragmentsSystemFactory fragmentsSystemFactory;
    private ClansLayerController? clans;
    private IPlayerScreens? players;
    /// <summary>
    /// How many CountShowing handles are still undisposed; IsClansCountShown is true while this is
    /// above zero.
    /// </summary>
    private int countShown;

    public ScreensController(CoreScreensConfiguration config, ScreensFeatureInitOptions roots)
    {
        this.roots = roots;
        fragmentsSystemFactory = new FragmentsSystemFactory(config);
        CorePanels = new CorePanelsController(config.CorePanels);
        AddLayer(ScreenType.Core, CorePanels, roots.CoreRootData);
    }

    public event Block<bool>? ClansShowStateChanged;

    public event Block<bool>? CorePanelsShowStateChanged
    {
        add => CorePanels.OnShowStateChanged += value;
        remove => CorePanels.OnShowStateChanged -= value;
    }

    public CorePanelsController CorePanels { get; }

    public bool IsClansShowed => clans is { IsShowed: true };

    public ObservableValue<long> ClansCount { get; } = new(0);

    public ObservableValue<bool> IsClansCountShown { get; } = new(false);

    /// <summary>
    /// Goes by IsShowed, so a layer whose root is hidden still counts, while a coupon, leagues or
    /// registration panel alone doesn't make the core layer count.
    /// </summary>
    public bool HasOpenedPanels => panelsStorage.Values.Any(layer => layer.IsShowed);

    public IDisposable ShowClansCount()
    {
        countShown++;
        IsClansCountShown.Value = true;
        return new CountShowing(this);
    }

    public void ConnectGame(GamePanelsController? gamePanelsController, Block<FragmentsSystemFactory>? fragmentsSystemConnector)
    {
        // Stands outside the null check, so a game without a layer of its own can still add to
        // each new stack.
        fragmentsSystemConnector.SafeInvoke(fragmentsSystemFactory);
        if (gamePanelsController is not null)
            AddLayer(ScreenType.Game, gamePanelsController, roots.GameRootData);
    }

    public void ConnectClans(ClansLayerController clans)
    {
        // Comes first because it throws when a clans layer is already there, before the field, the
        // event or the factory has changed.
        AddLayer(ScreenType.Clans, clans, roots.ClansRootData);
        this.clans = clans;
        clans.OnShowStateChanged += showed => ClansShowStateChanged.SafeInvoke(showed);
        fragmentsSystemFactory.ConnectClans(clans);
    }

    public void ConnectPlayers(IPlayerScreens players)
    {
        this.players = players;
        fragmentsSystemFactory.ConnectPlayers(players);
    }

    /// <summary>
    /// A registered player goes straight to the clans. Anyone else gets the registration panel,
    /// whose success handler leads on to them.
    /// </summary>
    public void OpenClans()
    {
        if (clans is { Registered: true })
            clans.Open();
        else if (clans is not null)
            ShowRegistration(new PlayerRegisterPanelOptions { RegistrationSuccessHandler = clans.SwitchRegisterToClans });
    }

    public void OpenGlobalChat() => clans?.SwitchClansToGlobalChat();

    public void CloseClans() => clans?.Close();

    public void CloseAllBesides<T>() where T : CorePanel => clans?.CloseAllBesides<T>();

    public void ShowClans() => clans?.ShowRoot(instant: false);

    public void HideClans() => clans?.HideRoot();

    /// <summary>
    /// The page goes onto the core stack, not into the clans layer. Without clans nothing is
    /// pushed, and PushFragment then takes back the open state it had set.
    /// </summary>
    public void OpenFragment(ClanFragmentKind kind, FragmentOptions? options = null) =>
        CorePanels.OpenFragment(system => system.ShowFragment(kind, options ?? new()));

    public void OpenClanUpgrades(FragmentOptions? options = null) =>
        CorePanels.OpenFragment(system => system.ShowCurrentUserClanUpgrades(options ?? new()));

    public void OpenCouponPanel() => CorePanels.OpenCouponPanel();

    public void OpenPVPArenaLeaguesPanel(PVPArenaLeaguesPanelOptions options) => CorePanels.OpenPVPArenaLeaguesPanel(options);

    public void OpenFragment(CoreFragmentKind kind, FragmentOptions? options = null) =>
        CorePanels.OpenFragment(system => system.ShowFragment(kind, options ?? new()));

    public void OpenSettings(SettingsFragmentOptions? options) => CorePanels.OpenFragment(system => system.ShowSettings(options));

    public void OpenCustomFragment(string fragmentKey, CustomFragmentOptions? options = null)
    {
        options ??= new();
        // Ignored only when the layer is open and the options keep their default check. After
        // WithAlreadyShownCheckSkip the page is pushed on top, which is why this calls
        // PushFragment and not OpenFragment.
        if (!(CorePanels.IsShowed && options.ReturnIfAlreadyShown))
            CorePanels.PushFragment(system => system.ShowCustomFragment(fragmentKey, options));
    }

    public void CloseCurrentFragment() => CorePanels.CloseCurrentFragment();

    public void ShowFragments() => CorePanels.Show();

    public void HideFragments() => CorePanels.Hide();

    public void OpenRegistration(PlayerRegisterPanelOptions options)
    {
        // Does nothing when no players are connected or the player is already registered.
        if (players is { Registered: false })
            ShowRegistration(options);
    }

    public void OpenPlayerInfo(string playerId, FragmentOptions? options = null) =>
        CorePanels.PushFragment(system => system.ShowPlayerInfo(playerId, options));

    public void OpenFragment(PlayerFragmentKind kind, FragmentOptions? options = null) =>
        CorePanels.PushFragment(system => system.ShowFragment(kind, options));

    private void ShowRegistration(PlayerRegisterPanelOptions options)
    {
        if (players is not null)
            CorePanels.OpenCorePanelWithOptions(players.RegisterPanel, options);
    }

    private void AddLayer(ScreenType type, PanelsController layer, PanelRootData root)
    {
        // Each type takes one layer. A refused layer is never injected, so it stays without a root
        // and a factory.
        if (!panelsStorage.TryAdd(type, layer))
            throw new InvalidOperationException($"The {type} layer is already connected.");
        layer.Inject(fragmentsSystemFactory, root);
    }

    private sealed class CountShowing(ScreensController screens) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // Without this, a second Dispose of one handle would use up the count of another that
            // is still held.
            if (disposed)
                return;
            disposed = true;
            // With two handles out, the first Dispose leaves 1 and the value stays true; the
            // second leaves 0 and turns it false.
            screens.IsClansCountShown.Value = --screens.countShown > 0;
        }
    }
}
