/*
 * Checks the counters on the landing's bottom cards and that the friends card opens the invites
 * page. The test registers a player, has a peer named as the install's source, reads the marks,
 * taps a card, then joins a clan and reads the clans mark again. Each reading goes through
 * Counter, so a mark that is not showing compares as null.
 */
using Vorlane.Clans.Controller.Fragments.Invites;

namespace Vorlane.Clans.Tests;

/// <summary>The cards along the bottom of the landing.</summary>
public sealed class CardsSectionTests : ClansStage
{
    [Fact]
    public void The_landing_cards_count_what_waits_for_the_player_and_open_their_pages()
    {
        Launch();
        ClansWorld.Register("Anna");
        var lena = ClansWorld.Peer(Server, "Lena", "de", 7, 12);
        Server.Operator.RecordInstall(ClansWorld.Core.State.Game!.PlayerId, lena.Id);
        Screens.OpenClans();
        Run(2);
        Scenes.Find<Controller.Panels.LandingClanPanel>()!.FragmentsController!.CloseAll();
        Run(1);
        // The first landing opened the recommended clans, which is what the tops' card invites a newcomer to do.
        Assert.Equal((null, "1", null), (Counter("clansCard"), Counter("friendsCard"), Counter("supportCard")));
        Assert.DoesNotContain(ScreenSurvey.Take(), seen => seen.Object.Name is "appStoreCard" or "achievementsCard" or "gameCenterCard");
        Shot("clans_landing_cards");

        Tap(ClansWorld.Find("cardsSection", "friendsCard"));
        Run(2);
        Assert.NotNull(ClansWorld.Page<InvitesFragment>());

        ClansWorld.Join(ClansWorld.Found(ClansPeer.Create(Server), "Tea at Six", "gb"));
        Assert.Null(Counter("clansCard"));
    }

    /// <summary>
    /// Null means the card's mark is inactive in the scene, which is how a card with nothing to
    /// count reads.
    /// </summary>
    private static string? Counter(string card)
    {
        var mark = ClansWorld.Find(card, "mark");
        return mark.IsActiveInScene ? mark.Subtree().Single(node => node.Name == "counter").Get<Label>()!.Text : null;
    }
}
