using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.Profile;

namespace Vorlane.Clans.Tests;

/// <summary>A clan mate's profile and the player's own, with a second player who speaks the protocol.</summary>
public sealed class ProfileScreenTests : ClansStage
{
    [Fact]
    public void A_nudged_mate_counts_down_an_hour_and_the_countdown_outlasts_a_restart()
    {
        Launch();
        ClansWorld.Register("Anna");
        var mira = ClansPeer.Create(Server);
        ClansWorld.Join(ClansWorld.Found(mira, "Tea at Six", "gb"));
        OpenProfile(mira.Id);
        Shot("clans_profile_mate");
        Assert.Contains("Reader#" + mira.Id, Texts);
        Assert.Contains(ClansWorld.Text("CLANS_ONLINE"), Texts);

        Server.TakeRequests("/");
        Tap("pingButton");
        Run(1);
        Assert.Single(Server.TakeRequests("/clans/clan-user/ping"));
        Assert.StartsWith("00:59:5", Timer());
        Assert.False(OnScreen("pingButton"));
        Shot("clans_profile_nudged");

        Restart(away: 60);
        RunUntil(() => ClansWorld.Core.State.Initialized);
        OpenProfile(mira.Id);
        Assert.Matches("^00:5[89]:[0-5][0-9]$", Timer());
        Assert.False(OnScreen("pingButton"));
    }

    [Fact]
    public void The_player_edits_his_own_nickname_and_finds_it_on_his_profile_on_return()
    {
        Launch("""{ "init_crystals": 60 }""");
        ClansWorld.Register("Anna");
        ClansWorld.Join(ClansWorld.Found(ClansPeer.Create(Server), "Tea at Six", "gb"));
        OpenProfile(ClansWorld.Core.State.Game!.PlayerId);
        Assert.Contains("Anna", Texts);
        Assert.False(OnScreen("pingButton"));
        Shot("clans_profile_own");

        Tap("submitButton");
        Run(1);
        Tap("field");
        Press(Key.Backspace);
        Type("abelle");
        Press(Key.Enter);
        Tap("saveButton");
        Run(2);
        Assert.Contains("Annabelle", Texts);
        Assert.IsType<ProfileFragment>(ClansWorld.Page<ClanFragment>());
        Assert.Equal("Annabelle", Server.Operator.GetPlayer(ClansWorld.Core.State.Game!.PlayerId).Nick);
    }

    private static void OpenProfile(string playerId)
    {
        Screens.CorePanels.PushFragment(stack => stack.ShowPlayerInfo(playerId, null, ClansWorld.Core.State.Clan));
        Run(2);
    }

    private static string Timer() => ClansWorld.Find("pingWaiting", "pingTimer").Get<Label>()!.Text!;

    private static bool OnScreen(string name) => ScreenSurvey.Take().Any(seen => seen.Object.Name == name);
}
