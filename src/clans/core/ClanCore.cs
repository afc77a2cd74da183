using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Model;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameServer;
using ServerConnection = Vorlane.Clans.Networking.ServerConnection;

namespace Vorlane.Clans;

/// <summary>
/// The one way into the clans. Every operation checks the state, sends one command, applies the answer to the state and then
/// answers its caller. A refused check fails with -1 and no message, and sends nothing.
/// </summary>
public sealed partial class ClanCore : IDisposable
{
    private const string LogTag = "ClanCore";

    private static ClanCore? instance;

    private readonly GameServerFeature gameServer;
    private readonly ChronometerFeature chronometer;
    private readonly AlertsFeature alerts;
    private readonly IFeatureStorage features;
    private readonly State state;
    private readonly ServerConnection connection;
    private readonly ICoreScreensSystem? screensSystem;
    private readonly ClanFullSettings settings;
    private readonly UnreadCountWatch? unreadCount;

    static ClanCore() => GameLoop.Resetting += () => instance = null;

    private ClanCore(ClanFullSettings settings, IFeatureStorage features)
    {
        this.features = features;
        gameServer = features.GameServer() ?? throw new InvalidOperationException("The clans need the game-server feature.");
        chronometer = features.Chronometer();
        alerts = features.Alerts();
        state = new State(gameServer.PlayerCore);
        this.settings = settings;
        connection = new ServerConnection(settings, () => chronometer.ActualTime);
        Watch = new ClanWatch(connection.Behaviour, (asked, onSuccess, onFail) =>
            connection.GetNews(PlayerId, state.ProfileCache?.LocalPlayer.Country, onSuccess, onFail, asked.Last, asked.Hold, asked.World));
        screensSystem = features.Screens()?.CoreScreensSystem;

        var modules = new ClanModules(this, settings, features, connection);
        state.ClanModules = modules;
        state.ClanBadgesStorage = modules.CreateClanBadgesModule();
        state.PlayerBadgesStorage = modules.CreateUserBadgesModule();
        state.StickersStorage = modules.CreateStickersModule();
        state.Warehouse = modules.CreateWarehouseModule();
        state.GlobalChat = modules.CreateGlobalChatModule();
        state.PerksStorage = modules.CreatePerksModule();
        state.PingManager = modules.CreatePingModule();
        connection.State = state;
        if (screensSystem is { } screens)
        {
            state.OnNewMessagesCountChanged += () => screens.ClansCount.Value = state.UnreadedMessageCount;
            unreadCount = new UnreadCountWatch(Watch, screens, state, (onCount, onFail) =>
                connection.GetUserMainInfo(PlayerId, false, onCount, onFail));
        }

        state.EventsCore = modules.CreateEventsModule();
    }

    public static ClanCore? Instance => instance;

    public bool Initialized => state.Initialized;

    public IState State => state;

    /// <summary>What the player has written in each chat and not sent yet.</summary>
    public Controller.Chat.ChatDrafts Drafts { get; } = new();

    /// <summary>
    /// The founding form as the player left it, so that a trip for crystals or a closing of the clans finds it again. It lives as long
    /// as the game runs, is never saved, and goes once a clan is founded.
    /// </summary>
    public ClanEdit? FoundingDraft { get; set; }

    public PlayerCore PlayerCore => gameServer.PlayerCore;

    public ServerConnection Connection => connection;

    /// <summary>What the chats and the landing poll while they are shown.</summary>
    public ClanWatch Watch { get; }

    public ClanParams Params => settings.Parameters;

    public ClansConfiguration Configuration => settings.Configuration;

    public ClanFullSettings Settings => settings;

    public PredefinedIconsContainer ClanIcons => settings.Configuration.ClanIcons;

    public PredefinedIconsContainer ProfileIcons => settings.ProfileConfiguration.ProfileIcons;

    public EmojiSpritesConfig EmojiSpritesConfig => settings.Configuration.EmojiSprites;

    public bool PushToggleEnabled => settings.Parameters.PushToggleEnabled;

    public bool IsClansShowed => screensSystem?.IsClansShowed ?? false;

    public IFeatureStorage Features => features;

    /// <summary>Server-verified Unix seconds.</summary>
    public long ActualTime => chronometer.ActualTime;

    public event Block<bool>? OnClansShowStateChanged
    {
        add
        {
            if (screensSystem is not null)
                screensSystem.ClansShowStateChanged += value;
        }

        remove
        {
            if (screensSystem is not null)
                screensSystem.ClansShowStateChanged -= value;
        }
    }

    /// <summary>Creates the one core of the process on the first call; later calls keep it and ignore their settings.</summary>
    public static ClanCore Init(ClanFullSettings settings, IFeatureStorage features)
    {
        if (instance is not null)
        {
            Logger.Warning(LogTag, "'ClanCore.Init' called twice.");
            return instance;
        }

        instance = new ClanCore(settings, features);
        if (settings.Configuration.Screens is { } screens && instance.screensSystem is { } system)
            system.ConnectClans(screens(instance, settings));
        return instance;
    }

    public static void DisposeCore()
    {
        instance?.Dispose();
        instance = null;
    }

    /// <summary>The clan id followed by a fresh GUID; the perks module tells a change of clan by it.</summary>
    public static string GenerateClanJoinToken(Clan clan) => clan.Id + Guid.NewGuid().ToString("D");

    public void Dispose() => state.PerksStorage?.Dispose();

    /// <summary>Once the game has handed over its adapters.</summary>
    public void ConnectWithGame(IGameAdapter game, IAnalyticsAdapter? analytics)
    {
        state.Game = game;
        state.Analytics = analytics;
        state.ProfileCache = gameServer.PlayerCore.ProfileCache;
        state.ClanCache = new ClanCache(this);
        // Before the modules hear of the game: the first badge report must already be signed with the player's key.
        connection.PlayerKeyAcquired(game.PlayerKey);
        state.ClanModules!.OnGameConnected();
        if (state.Registered && !state.Initialized)
            ValidatePlayer(false, null, null);
    }

    public void InitState(JsonData? save) => state.FromJson(save);

    public JsonData ToJson() => state.ToJson();

    public void CheckCounters() => ValidatePlayer(false, null, null);

    public void Show() => screensSystem?.OpenClans();

    public void ShowGlobalChat() => screensSystem?.OpenGlobalChat();

    public void CloseAllBesides<T>() where T : CorePanel => screensSystem?.CloseAllBesides<T>();

    public void IntroduceClans() => state.ClansIntroduced = true;

    /// <summary>Asks the game, and first the player when the parameters say so, whether the price may be paid. It takes nothing.</summary>
    public void PrepareHardCurrencySpending(PDouble price, bool preferConfirmation, Block? onSuccess, FailBlock? onFail)
    {
        if (state.Game is not { } game)
            onFail.SafeInvoke();
        else if (preferConfirmation && settings.Parameters.PurchaseConfirmationAlertEnabled)
            alerts.AddAlert(new PurchaseConfirmationAlert(price, () => game.PrepareForSpendHardCurrency(price, onSuccess, onFail), onFail));
        else
            game.PrepareForSpendHardCurrency(price, onSuccess, onFail);
    }

    /// <summary>A paid edit of the player's profile; the price is taken once the game server has it.</summary>
    public void UpdatePlayerRequest(string nickname, Icon? icon, string country, Block? onSuccess, FailBlock? onFail)
    {
        if (!state.Registered || state.Game is null)
        {
            onFail.SafeInvoke();
            return;
        }

        PrepareHardCurrencySpending(settings.Parameters.UpdatePlayerCost, true, () => UpdatePlayer(nickname, icon, country, onSuccess, onFail), onFail);
    }

    public void UpdatePlayer(string nickname, Icon? icon, string country, Block? onSuccess, FailBlock? onFail)
    {
        var game = state.Game!;
        game.UpdatePlayer(nickname, (icon ?? new PredefinedIcon()).ToJson().ToString(), country, () =>
        {
            game.SpendHardCurrency(settings.Parameters.UpdatePlayerCost, PlaceOfSpendResources.UpdatePlayer);
            state.ProfileCache?.LocalPlayer.ResetIcon();
            onSuccess.SafeInvoke();
        }, onFail);
    }

    private string PlayerId => state.Game?.PlayerId ?? "";

    private bool InClan => state.UserStatus.InClan();

    private bool IsMember => state.User?.Role.IsClanMember() ?? false;

    private bool IsModerator => state.User?.Role.IsModerator() ?? false;

    private bool IsAdministrator => state.User?.Role.IsAdministrator() ?? false;

    /// <summary>Fails with -1 and no message when the check does not hold, and says whether to go on.</summary>
    private static bool Guard(bool holds, FailBlock? onFail)
    {
        if (!holds)
            onFail.SafeInvoke();
        return holds;
    }
}
