using Vorlane.Clans.Controller.Fragments.Cards;
using Vorlane.Clans.Controller.Fragments.Invites;
using Vorlane.GameCore.Features.Screens;
using Vorlane.Look;

namespace Vorlane.Clans.Tests;

/// <summary>The cards that a clans panel shows, over the pages that they open.</summary>
public sealed class CardsSectionTests : ClansStage
{
    [Fact]
    public void The_cards_count_what_waits_for_the_player_and_open_their_pages()
    {
        Launch();
        ClansWorld.Register("Anna");
        var lena = ClansWorld.Peer(Server, "Lena", "de", 7, 12);
        Server.Operator.RecordInstall(ClansWorld.Core.State.Game!.PlayerId, lena.Id);
        Screens.OpenFragment(ClanFragmentKind.Support);
        Run(1);

        var section = CardsSectionTemplate.Build();
        section.Inject(ClansWorld.Core, ClansWorld.Core.Settings, Screens.CorePanels.GetFragmentsPanel().FragmentsSystem!);
        Scenes.Keep(Kit.Canvas("host", 500, Kit.Ground(section.Object.DockMiddle(196))));
        Run(1);
        Assert.Equal(("1", "1", null), (Counter("clansCard"), Counter("friendsCard"), Counter("supportCard")));
        Assert.DoesNotContain(ScreenSurvey.Take(), seen => seen.Object.Name is "appStoreCard" or "achievementsCard" or "gameCenterCard");
        Shot("clans_cards");

        Tap(ClansWorld.Find("cardsSection", "friendsCard"));
        Run(2);
        Assert.NotNull(ClansWorld.Page<InvitesFragment>());

        ClansWorld.Join(ClansWorld.Found(ClansPeer.Create(Server), "Tea at Six", "gb"));
        Assert.Null(Counter("clansCard"));
    }

    private static string? Counter(string card)
    {
        var mark = ClansWorld.Find(card, "mark");
        return mark.IsActiveInScene ? mark.Subtree().Single(node => node.Name == "counter").Get<Label>()!.Text : null;
    }
}
