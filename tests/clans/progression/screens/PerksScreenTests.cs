/*
 * Plays a clan's Upgrades tab from both sides: an administrator who spends points and resets
 * perks, and a member who may just look. The operator grants points on the server, OpenUpgrades
 * goes through the landing panel to the tab, and the helpers read the cells' state from named
 * scene nodes. Spending and resetting go through the server, so a Run follows a tap before the new
 * numbers are checked. The administrator's test is one long sequence in which crystals and points
 * carry over from step to step.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Perks;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Perks;

namespace Vorlane.Clans.Tests;

/// <summary>A clan's perks tab, with a game that offers three perks: levelled up by its staff and reset by its administrator for crystals.</summary>
public sealed class PerksScreenTests : ProgressionStage
{
    public PerksScreenTests() => WithScreens = true;

    /// <summary>
    /// Looked up afresh at each use, so it follows the scene when the screen is rebuilt.
    /// </summary>
    private static PerksController Tab => Scenes.Find<PerksController>()!;

    private static IEnumerable<PerkFullController> Cells => Tab.Parts.PerksSpawnController.Cells.OfType<PerkFullController>();

    /// <summary>The player's own clan's screen, on its Upgrades tab.</summary>
    private static void OpenUpgrades()
    {
        OpenClans();
        // Badge dialogs lie over the landing panel and would be in the way of the tap below, so
        // they are closed until none is left.
        while (Scenes.Find<NewPlayerBadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("cancelButton");
            Run(0.5);
        }

        Tap(Scenes.Find<LandingClanPanel>()!.Views.ClanButton!);
        Run(1.5);
        Scenes.Find<ClanInfoFragment>()!.Parts.SwitchController.TopType = InfoType.Upgrades;
        Run(1);
    }

    /// <summary>Scrolls the tab to its end, where the reset is.</summary>
    private static void ScrollDown()
    {
        Tab.Object.GetInChildren<ScrollView>().Single().NormalizedPosition = Vector2.Zero;
        Run(0.2);
    }

    /// <summary>
    /// Inactive nodes must be included: a hidden button root would otherwise not be found, and
    /// Single would throw where false is wanted.
    /// </summary>
    private static bool Offered(PerkFullController cell) => cell.Object.Subtree(includeInactive: true).Single(node => node.Name == "buttonRoot").Active;

    private static bool Loading(PerkFullController cell) => cell.Object.Subtree(includeInactive: true).Single(node => node.Name == "loader").Active;

    [Fact]
    public void The_administrator_levels_a_perk_up_and_resets_them_for_crystals_only_once_the_server_has()
    {
        BeforeConnect = game => game.Crystals = 100;
        LaunchClans();
        var clan = FoundClan();
        Server.Operator.GrantPerkPoints(clan, 5);

        // Two chapters read in the clan: two spheres of the ten that make a point.
        Game.Score += 2;
        Core.UpdateScore(null, null);
        Settle();
        OpenUpgrades();
        // Two spheres are short of the ten for a point, so the five granted points are unchanged.
        Assert.Equal((5L, 2L, 10L), (Tab.PointsCount, Tab.SphereCount, Tab.MaxSphereCount));
        var mark = Tab.Parts.PerkMarkController.Object.Subtree().ToList();
        var (track, fill) = (mark.Single(node => node.Name == "track"), mark.Single(node => node.Name == "fill"));
        // Two of ten spheres fill 0.2 of the track, less 4 units of its width: a track of 204
        // gives a fill of 40.
        Assert.Equal(0.2f * (track.Size.X - 4), fill.Size.X, 0.5f);
        Assert.All(Cells, cell => Assert.True(Offered(cell)));
        Shot("clans_perks_tab");

        Tap(Cells.First().Object.Subtree().Single(node => node.Name == "upgradeButton"));
        // Checked with no Run after the tap: one upgrade puts the loader on all the cells while
        // the server's answer is out.
        Assert.All(Cells, cell => Assert.True(Loading(cell)));
        Run(1.5);
        // The first level costs two points, which takes 5 down to 3.
        Assert.Equal((1, 3L), (Cells.First().GamePerk!.Level, Tab.PointsCount));
        Assert.DoesNotContain(Cells, Loading);

        ScrollDown();
        Tap("resetButton");
        Run(0.5);
        // The dialog names the 2 points that come back and the 50 crystals that go; the confirmed
        // reset below bears out both.
        Assert.Subset(Texts.ToHashSet(), new HashSet<string> { "2", "50" });
        Shot("clans_dialog_perks_reset");
        // Leaving with Escape counts as a refusal, so neither the crystals nor the perk's level
        // may move.
        Press(Key.Escape);
        Run(0.5);
        Assert.Null(Scenes.Find<PerksResetAlertController>());
        Assert.Equal((100d, 1), (Game.Crystals, Cells.First().GamePerk!.Level));

        ScrollDown();
        Tap("resetButton");
        Run(0.5);
        Tap("confirmButton");
        Run(1.5);
        Assert.Equal((50d, 5L, 0), (Game.Crystals, Tab.PointsCount, Cells.First().GamePerk!.Level));

        // ScrollDown left the tab at its end, so it is brought back to the top before the first
        // cell is tapped.
        Tab.Object.GetInChildren<ScrollView>().Single().NormalizedPosition = Vector2.UnitY;
        Run(0.2);
        // The perk is levelled again because the earlier reset left it at 0, and the failing reset
        // needs something to undo.
        Tap(Cells.First().Object.Subtree().Single(node => node.Name == "upgradeButton"));
        Run(1.5);
        Offline = true;
        ScrollDown();
        Tap("resetButton");
        Run(0.5);
        Tap("confirmButton");
        Run(1.5);
        Assert.Contains("The perks could not be reset. Try again later.", Texts);
        // The crystals stay at 50, since a reset that the server has not confirmed must not be
        // charged.
        Assert.Equal(50d, Game.Crystals);

        // Another clan's perks offer its visitor no reset, though he may reset his own.
        Offline = false;
        PeerWithClan(out var rival, "Night Readers");
        Back();
        Scenes.Find<LandingClanPanel>()!.FragmentsSystem!.ShowClanInfo(State.ClanCache!.GetClan(rival), InfoType.Info);
        Run(1.5);
        // The player's own tab may still be in the scene, so the last live one is taken, and its
        // clan's id is then checked.
        var foreign = Scenes.FindAll<PerksController>(includeInactive: true).Last(tab => !tab.IsDestroyed);
        Assert.Equal(rival, foreign.Clan?.Id);
        // The assertion fails if either of the two is active, so both have to be hidden.
        Assert.False(foreign.Parts.ResetButton.Object.Active || foreign.UpgradeTabButton!.Active);
    }

    private static void Back()
    {
        Press(Key.Escape);
        Run(1);
    }

    [Fact]
    public void A_member_sees_the_clans_perks_but_no_way_to_spend_or_reset_them()
    {
        LaunchClans();
        var peer = PeerWithClan(out var clan);
        Server.Operator.GrantPerkPoints(clan, 5);
        // The mate who leads the clan spends on perk 1 before the player joins: 5 points less 2
        // leaves the 3 expected below.
        peer.Command("clan/spend-perk", peer.Id + "1", ("player_id", peer.Id), ("perk_id", "1"));
        Join(clan);
        OpenUpgrades();

        Assert.Equal(3, Tab.PointsCount);
        Assert.DoesNotContain(Cells, Offered);
        Assert.False(Tab.Parts.ResetButton.Object.Active);
        Assert.False(Tab.Parts.Notificator.Active);
        Shot("clans_perks_member");

        Tap(Cells.First().Object);
        Run(0.5);
        Assert.True(Tab.Parts.ScreenController.Object.IsActiveInScene);
        Assert.Contains("More tickets every day", Texts);
        Shot("clans_perks_detail");
        Tap("closeDetail");
        Run(0.5);
        Assert.False(Tab.Parts.ScreenController.Object.Active);

        // Kept before the tab is switched, because Tab searches the scene again whenever it is
        // used.
        var current = Tab.Parts.CurrentPerksController;
        Scenes.Find<ClanInfoFragment>()!.Parts.SwitchController.TopType = InfoType.Info;
        Run(0.5);
        // One perk has been levelled, so of the cells on the Info tab exactly one may be active.
        Assert.Single(current.Cells, cell => cell.Object.Active);
        Shot("clans_info_perks");
    }
}
