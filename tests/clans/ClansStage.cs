using Vorlane.App;
using Vorlane.Clans;
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Testing;

/// <summary>The whole game with its clans switched on, against the real server.</summary>
public class ClansStage : GameStage
{
    public ClansStage()
    {
        ExtraSettings = """{ "clans": { "enabled": true } }""";
        OfferedBundles.CopyInto(Server.DataFolder);
    }

    public static ICoreScreensSystem Screens => VLGC.Features.Screens()!.CoreScreensSystem;

    public static ClanCore Core => ClanCore.Instance!;

    public static IState State => Core.State;

    /// <summary>Registers the device's player and opens the clans on their landing.</summary>
    public static void RegisterAndOpenClans(string nickname)
    {
        var players = VLGC.Features.GameServer()!.PlayerCore;
        players.RegisterPlayer(nickname, null, "fr", null, null);
        RunUntil(() => players.Registered);
        Screens.OpenClans();
        Run(1.5);

        // A newcomer's first landing opens the recommended clans over itself.
        if (Scenes.Find<LandingClanPanel>()?.FragmentsController is { FragmentsCount: > 0 } pages)
        {
            pages.CloseAll();
            Run(0.5);
        }
    }

    /// <summary>Founds a clan as the device's player, through the core, and answers it once the dialogs of its badges are closed.</summary>
    public static Clan FoundClan(string title, bool isPublic)
    {
        var done = false;
        Core.CreateClanRequest(new ClanEdit(Controller.PlayerId) { Title = title, IsPublic = isPublic, Country = "fr" }, () => done = true,
            (code, message) => throw new InvalidOperationException($"{code} {message}"));
        RunUntil(() => done);

        // A founder earns his first badges, whose dialogs would stand over what the test does next.
        DismissBadges();
        return State.Clan!;
    }

    /// <summary>Asks the server again, as the landing does when it opens.</summary>
    public static void Revalidate()
    {
        var done = false;
        Core.Validate(() => done = true, (code, message) => throw new InvalidOperationException($"{code} {message}"));
        RunUntil(() => done);
    }

    /// <summary>Opens a clan's screen over the landing, as a top or the chat would.</summary>
    public static void OpenClan(string id)
    {
        Scenes.Find<LandingClanPanel>()!.FragmentsSystem!.ShowClanInfo(State.ClanCache!.GetClan(id), InfoType.Info);
        Run(1.5);
    }

    /// <summary>Closes the dialogs of badges just earned, one after the other, as a player who reads them would.</summary>
    public static void DismissBadges()
    {
        Run(0.5);
        while (Scenes.Find<NewPlayerBadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("cancelButton");
            Run(0.5);
        }
    }

    /// <summary>Shows the landing's chat as the landing does after checking the player's state, and answers it.</summary>
    protected static LandingFeedController OpenChat()
    {
        Revalidate();
        Scenes.Find<LandingClanPanel>()!.ShowClanActualState();
        Run(2);
        return Scenes.Find<LandingChat>()!.Controller;
    }

    public static void Back()
    {
        Press(Key.Escape);
        Run(1);
    }

    /// <summary>The texts on screen that do not fit their place.</summary>
    public static List<string> Overflowing => [.. ScreenSurvey.Take().Where(seen => seen.Overflows).Select(seen => $"{seen.Object.Path}: {seen.Text}")];

    public OtherReader Other(string nickname, double score = 0) => OtherReader.Register(Server, nickname, score);
}
