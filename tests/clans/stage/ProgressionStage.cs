using Vorlane.Clans.Controller;
using Vorlane.Clans.Controller.Events;
using Vorlane.Clans.Model;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Json;
using Vorlane.GameServer;
using Vorlane.UI;

namespace Vorlane.Clans.Tests;

/// <summary>
/// The clans on the backend's stage: the real game server with a registered player, the clans' stand-in server, and the test game. Each
/// <see cref="LaunchClans"/> after the first stands for a new process on the same save.
/// </summary>
public class ProgressionStage : BackendStage
{
    private string? playerId;
    private string? playerKey;

    public ProgressionStage() => Server.Intercept = StandIn.Answer;

    public static ClanCore Core => ClanCore.Instance ?? throw new InvalidOperationException("The clans have not started.");

    public static IState State => Core.State;

    public ClansStandIn StandIn { get; } = new();

    public SentForms Sent { get; private set; } = new();

    public TestGame Game { get; private set; } = null!;

    /// <summary>All switched on, unless a test says otherwise before launching.</summary>
    public ClanModulesConfig Modules { get; set; } = new()
    {
        ClanBadgesModuleEnable = true,
        UserBadgesModuleEnable = true,
        WarehouseModuleEnable = true,
        PerksModuleEnable = true,
        EventsModuleEnable = true,
    };

    /// <summary>The clans parameters of the next launch.</summary>
    public JsonData Parameters { get; } = JsonData.Parse("""
        { "server": "/clans", "create_clan_cost": 0, "update_request_delay": 60, "update_request_important_delay": 10,
          "player_badges": { "store_enabled": true, "update_interval": 30 },
          "perks": { "validate_interval": 600, "perks_reset_cost": 50, "default_max_spheres": 100 },
          "warehouse": { "block_request_interval": 14400, "resource_request_common_multiplier": 1, "resource_request_reward_cps_multiplier": 10,
                         "resource_donation_max_count": 3, "max_donate_info_life_time": 86400, "income_donation_old_time": 600,
                         "income_donation_forget_time": 86400, "invalidate_interval": 300 },
          "events": { "battle": { "time_to_alert": 100, "pers_prizes_count": 3 } } }
        """);

    /// <summary>The badges of the next launch, as the clans' badge file lists them.</summary>
    public JsonData BadgeFile { get; set; } = JsonData.Parse(TestBadges.File);

    /// <summary>Sets up the test game of each launch before it connects.</summary>
    public Action<TestGame>? BeforeConnect { get; set; }

    public bool Registered { get; set; } = true;

    /// <summary>With this game's clan screens and dialogs in place of a layer that only says whether it is shown.</summary>
    public bool WithScreens { get; set; }

    private StageClansLayer? Layer { get; set; }

    /// <summary>Starts the features, connects the test game and lets the first requests finish.</summary>
    public void LaunchClans()
    {
        if (WithScreens && !Options.AlertControllerFactories.OfType<PurchaseConfirmationAlertFactory>().Any())
            Options.AlertControllerFactories = [.. Options.AlertControllerFactories, new PurchaseConfirmationAlertFactory()];
        Server.Operator.PublishPack(new Dictionary<string, string> { ["clans_params.json"] = Parameters.ToString(), ["clans_badges.json"] = BadgeFile.ToString() });
        Launch(_ =>
        {
            Options.ScreensFeatureInitOptions = Scenes.Find<CoreCanvasController>()!.CreateInitOptions().ScreensFeatureInitOptions;
            return [NewGameServer(), new NotificationsFeature(), new ScreensFeature(new()), ClansFeature()];
        });
        Web.UseTransport(Sent = new SentForms());
        Features.Notifications().Inject(Scenes.Find<CoreCanvasController>()!.NotificationController);
        var gameServer = Features.GameServer()!;
        gameServer.Inject(new StagePlayers());
        if (playerId is null)
        {
            var created = Result<LocalPlayer>((done, fail) => gameServer.Connection.CreatePlayer(new StagePlayer(), done, fail));
            (playerId, playerKey) = (created.Id, created.PrivateKey);
        }

        var save = Features.Save();
        Game = new TestGame(save.SaveManager.GetSaveDataByKey("root")?.Data) { PlayerId = playerId, PlayerKey = playerKey! };
        Game.TokenChanged = token => gameServer.Connection.UpdatePlayer(
            new StagePlayer { Id = playerId, PrivateKey = playerKey!, ClanJoinToken = token, Score = Game.Score }, "", "", null, null);
        save.SaveManager.AddSaveable(Game);
        save.PostInit();
        if (Registered)
            gameServer.PlayerCore.SynchronizeRegistration(true);
        BeforeConnect?.Invoke(Game);
        Features.CoreDefaults().ConnectWithGame(Game, null);
        Settle();
    }

    /// <summary>Saves and starts again.</summary>
    public void Restart()
    {
        Close();
        LaunchClans();
    }

    /// <summary>Opens the clans' screens on their landing, as the menu's tab does.</summary>
    public static void OpenClans()
    {
        Features.Screens()!.CoreScreensSystem.OpenClans();
        Run(1.5);
    }

    public static void ShowClans()
    {
        Core.Show();
        Settle();
    }

    public void HideClans()
    {
        Layer?.Hide();
        Settle();
    }

    /// <summary>Founds a clan of the device's player, who is then its administrator, and answers its id.</summary>
    public static string FoundClan(string title = "Lantern Keepers")
    {
        Assert.Null(Outcome((done, fail) => Core.CreateClanRequest(new ClanEdit(State.Game!.PlayerId) { Title = title, Country = "fr" }, done, fail)));
        Settle();
        return State.Clan!.Id!;
    }

    /// <summary>Another player, who founds a public clan; answers the clan's id.</summary>
    public ClansPeer PeerWithClan(out string clanId, string title = "Night Readers")
    {
        var peer = ClansPeer.Create(Server);
        var created = peer.Command("clan/create", peer.Id, ("clan[player_id]", peer.Id), ("clan[title]", title), ("clan[description]", ""),
            ("clan[is_public]", "1"), ("clan[icon]", """{"t":0,"id":2}"""), ("clan[country]", "fr"), ("clan[join_requirement]", "0"));
        clanId = (string)created["response"]!["id"]!;
        return peer;
    }

    /// <summary>The device's player joins a clan as a member, from its page, which has loaded it.</summary>
    public static void Join(string clanId)
    {
        var clan = Result<Clan>((done, fail) => Core.GetClan(new Clan(clanId), done, fail));
        Assert.Null(Outcome((done, fail) => Core.JoinClan(clan, done, fail)));
        Settle();
    }

    /// <summary>Asks the server again, and lets what the answer starts finish too.</summary>
    public static void Revalidate()
    {
        Assert.Null(Outcome(Core.Validate));
        Settle();
    }

    /// <summary>Runs an operation that must succeed, and answers its result.</summary>
    public static T Result<T>(Action<Block<T>, FailBlock> operation)
    {
        T result = default!;
        Assert.Null(Outcome((onSuccess, onFail) => operation(value => { result = value; onSuccess(); }, onFail)));
        return result;
    }

    /// <summary>The forms sent to this clans command since the last call, with their keys.</summary>
    public List<Dictionary<string, string>> TakeSent(string command)
    {
        List<Dictionary<string, string>> taken = [];
        while (Sent.Forms.TryDequeue(out var form))
        {
            if (form.Path.EndsWith("/clans/" + command, StringComparison.Ordinal))
                taken.Add(form.Fields);
        }

        return taken;
    }

    private static GameServerFeature NewGameServer() => new(new()
    {
        Configuration = new(Secrets.GameServer),
        ParamsFileName = "game_server_params.json",
        ProfileConfiguration = new(
            new(Avatar("default"), [.. Enumerable.Range(1, 12).Select(avatar => Avatar($"{avatar}"))]), new CountriesContainer(Pictures.InFolder("flags"))),
    });

    private ClansFeature ClansFeature() => new(new ClansFeatureConfig
    {
        ParamsFileName = "clans_params.json",
        Configuration = new ClansConfiguration
        {
            Secret = Secrets.Clans,
            ClanIcons = WithScreens ? Crests : new PredefinedIconsContainer(new SpritePack(null, null), []),
            ModulesConfig = Modules,
            ClanEvents = new ClanEventsSettings { BattleEventEnabled = true, BattleEventCard = WithScreens ? ClanBattleCardTemplate.Build : null },
            Screens = WithScreens ? ClanScreensTemplates.Default.CreateLayer : (_, _) => Layer = new StageClansLayer(),
            Rooms = ClansRooms.All(),
        },
    });

    private static PredefinedIconsContainer Crests => new(Crest("default"), [.. Enumerable.Range(1, 16).Select(crest => Crest($"{crest}"))]);

    private static SpritePack Avatar(string name) => new(BigIcon: new($"avatars/big/{name}"), SmallIcon: new($"avatars/{name}"));

    private static SpritePack Crest(string name) => new(BigIcon: new($"clans/crests/big/{name}"), SmallIcon: new($"clans/crests/{name}"));

    private sealed class StagePlayer : LocalPlayer;

    private sealed class StagePlayers : PlayersManager
    {
        public override ServerPlayer CreateInstance() => new();
    }

    /// <summary>A clans layer that only says whether it is shown.</summary>
    private sealed class StageClansLayer : ClansLayerController
    {
        public override bool Registered => true;

        public override bool Initialized => true;

        public override void Open() => IsShowed = true;

        public void Hide() => IsShowed = false;

        public override void SwitchRegisterToClans() => Open();

        public override void SwitchClansToGlobalChat() => throw new NotSupportedException();

        public override void ShowFragment(FragmentsSystem stack, ClanFragmentKind kind, FragmentOptions? options) => throw new NotSupportedException();

        public override void ShowCurrentUserClanUpgrades(FragmentsSystem stack, FragmentOptions? options) => throw new NotSupportedException();
    }
}
