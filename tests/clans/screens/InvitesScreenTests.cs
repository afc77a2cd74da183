/*
 * Follows one invite reward from pending to collected. The server's operator records that Lena
 * installed through Anna's link, the screen offers the reward, two takes that bring nothing leave
 * it on offer, and a third credits it. Reopening the screen then shows that the server, too,
 * regards it as taken.
 */
using System.Text.Json.Nodes;
using Vorlane.GameCore.Features.Screens;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>Installs that came through the player's link, recorded by the server's operator.</summary>
public sealed class InvitesScreenTests : ClansStage
{
    [Fact]
    public void A_pending_install_is_worth_its_reward_which_taking_credits_once_and_which_shows_collected_on_reopening()
    {
        // Put in place before Launch so that the game starts with it. The reward of 5 is the
        // source of both "+5" on screen and the final balance.
        Files["referrals_params.json"] = """{ "url": "/referrals", "invite_reward": 5, "reload_period": 60 }""";
        Launch();
        ClansWorld.Register("Anna");
        var lena = ClansWorld.Peer(Server, "Lena", "de", 7, 12);
        // Both players must already be known: Anna through Register, Lena through Peer.
        Server.Operator.RecordInstall(ClansWorld.Core.State.Game!.PlayerId, lena.Id);
        // The balance before any take, against which each attempt is measured.
        var crystals = Crystals;

        Screens.OpenFragment(ClanFragmentKind.Invites);
        Run(2);
        Assert.Contains("+5", Texts);
        Assert.Contains("Lena", Texts);
        Shot("clans_invites");

        // Sharing here copies the link, and says so.
        Tap("Share the link");
        Run(0.5);
        Assert.Contains(ClansWorld.Text("CLANS_NOTIF_LINK_COPIED"), Texts);
        Assert.Contains("/referrals/", Application.Clipboard, StringComparison.Ordinal);
        Shot("clans_invites_copied");

        // A take that fails, or grants nothing, gives the button back.
        foreach (var refusal in (Reply[])[Reply.Text("down", 503), Reply.Success(new JsonObject { ["reward_count"] = 0, ["rewards"] = new JsonArray() })])
        {
            // Only the take request is answered here; null lets every other path reach the real
            // server. The refused takes thus never arrive there, and the reward is still pending
            // for the last one.
            Server.Intercept = request => request.Path == "/referrals/player/take-reward-for-list" ? refusal : null;
            Tap("takeButton");
            Run(3);
            Assert.Equal(crystals, Crystals);
            Assert.True(ScreenSurvey.Take().Single(seen => seen.Object.Name == "takeButton").Tappable);
        }

        // With the intercept gone, the same button reaches the server, which grants the reward.
        Server.Intercept = null;
        Tap("takeButton");
        Run(3);
        Assert.Equal(crystals + 5, Crystals);
        Assert.Contains(ClansWorld.Text("CLANS_INVITES_TAKEN"), Texts);

        Press(Key.Escape);
        Run(1);
        Screens.OpenFragment(ClanFragmentKind.Invites);
        Run(2);
        Assert.Contains(ClansWorld.Text("CLANS_INVITES_COLLECTED"), Texts);
        Assert.DoesNotContain(ScreenSurvey.Take(), seen => seen.Object.Name == "takeButton");
        // Reopening must not credit the reward a second time.
        Assert.Equal(crystals + 5, Crystals);
    }
}
