/*
 * Opens profiles of clan mates and of the player himself, and checks what they show, what they
 * send and what survives a restart or a failing server. The second player is a ClansPeer who
 * founds the clan that the player joins, which makes the two mates. OpenProfile pushes the
 * fragment with the current clan, so registering and joining come first. Where requests are
 * counted, the server's record is emptied just before the tap.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.Profile;
using Vorlane.Clans.Model;
using Vorlane.Server;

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
        // An hour less the second that has run reads about 00:59:59; leaving the last digit open
        // allows ten seconds for the steps between.
        Assert.StartsWith("00:59:5", Timer());
        Assert.False(OnScreen("pingButton"));
        Shot("clans_profile_nudged");

        Restart(away: 60);
        // The profile needs the clan state, which is loaded anew after the restart.
        RunUntil(() => ClansWorld.Core.State.Initialized);
        OpenProfile(mira.Id);
        // Sixty seconds away bring the hour down to about 00:59:00, and the seconds run before and
        // after take it into minute 58, so both minutes are accepted.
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
        // Backspace takes the last letter of "Anna", and "Ann" with "abelle" typed after it makes
        // "Annabelle".
        Press(Key.Backspace);
        Type("abelle");
        Press(Key.Enter);
        Tap("saveButton");
        Run(2);
        Assert.Contains("Annabelle", Texts);
        Assert.IsType<ProfileFragment>(ClansWorld.Page<ClanFragment>());
        // The screen alone could show a name that was never saved, so the server's record is
        // checked too.
        Assert.Equal("Annabelle", Server.Operator.GetPlayer(ClansWorld.Core.State.Game!.PlayerId).Nick);
    }

    [Fact]
    public void A_member_whose_clan_does_not_load_can_be_opened_again_from_the_error_view()
    {
        Launch();
        ClansWorld.Register("Anna");
        ClansWorld.Join(ClansWorld.Found(ClansPeer.Create(Server), "Tea at Six", "gb"));
        var owls = ClansWorld.Found(ClansPeer.Create(Server), "Night Owls", "fr");
        var tops = ClansWorld.OpenTops(TopType.World);
        Clan? loaded = null;
        // Loads the other clan once while the server still answers, only to get a member object to
        // open.
        ClansWorld.Succeed((done, fail) => ClansWorld.Core.State.ClanCache!.LoadClanAsync(owls, force: true, clan =>
        {
            loaded = clan;
            done();
        }, fail));
        // Without this the profile could take the clan from the cache, and the failure set up
        // below would not be met.
        ClansWorld.Core.State.ClanCache!.GetClan(owls).Invalidate();

        // Only the clan's view fails; null lets other requests go on to the server.
        Server.Intercept = request => request.Path == "/clans/clan/view" ? Reply.Text("down", 503) : null;
        tops.OpenProfile(loaded!.Users[0]);
        Run(1);
        Assert.Contains(ClansWorld.Text("CLANS_ERROR_COMMON_TITLE"), Texts);

        Server.Intercept = null;
        Tap("repeatButton");
        Run(2);
        var profile = ClansWorld.Page<ProfileFragment>();
        Assert.NotNull(profile);
        Assert.Contains("Reader#" + loaded.Users[0].Id, Texts);
    }

    private static void OpenProfile(string playerId)
    {
        Screens.CorePanels.PushFragment(stack => stack.ShowPlayerInfo(playerId, null, ClansWorld.Core.State.Clan));
        Run(2);
    }

    private static string Timer() => ClansWorld.Find("pingWaiting", "pingTimer").Get<Label>()!.Text!;

    private static bool OnScreen(string name) => ScreenSurvey.Take().Any(seen => seen.Object.Name == name);
}
