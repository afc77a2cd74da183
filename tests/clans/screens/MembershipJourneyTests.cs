/*
 * Plays clan membership as two people live it: the device's player through screens and taps, a
 * second player through direct acts on the server. Each test launches its own stage and lets time
 * pass with Run before it reads what the screens show. An act done by the second player reaches
 * the device's state through Revalidate, while an act of the device's player is also checked
 * without it, to show that the screens follow by themselves. The helpers at the end read rows,
 * roles and the member menu for the long journey.
 */
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Tests;

/// <summary>Two readers on one server: the device's player, and one who speaks the protocol.</summary>
public sealed class MembershipJourneyTests : ClansStage
{
    /// <summary>A player without a clan has no clan tab; the clan she joins brings it at once, and leaving takes it away again.</summary>
    [Fact]
    public void The_clan_tab_shows_exactly_while_the_player_has_a_clan()
    {
        Launch("""{ "init_crystals": 60 }""");
        var clan = Other("Béa").Found("Lantern Readers");
        RegisterAndOpenClans("Anna");
        var bar = Scenes.Find<LandingClanPanel>()!.Object.GetInChildren<TabBarController>(includeInactive: true).Single();
        // The one button object is kept through the test, so the three asserts follow the same tab
        // from hidden to shown and back to hidden.
        var clanTab = bar.TabButtons.OfType<ClanTabButton>().Single();
        Assert.False(clanTab.Object.Active);

        ClansWorld.Join(clan);
        Run(0.5);
        Assert.True(clanTab.Object.Active);
        ClansWorld.Succeed((done, fail) => Core.LeaveClan(done, fail));
        Run(0.5);
        Assert.False(clanTab.Object.Active);
    }

    /// <summary>
    /// One chain in which each step needs the one before: the application must exist to be
    /// accepted, and only a member can be promoted and then removed.
    /// </summary>
    [Fact]
    public void An_administrator_sees_an_application_accepts_it_promotes_and_removes_the_member()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        // The clan is not public, so Béa's Join below leaves an application to answer and does not
        // make her a member.
        var clan = FoundClan("Lantern Readers", isPublic: false);
        var bea = Other("Béa");
        bea.Join(clan.Id!);
        // Béa applied at the server without the device taking part, so the state is refreshed
        // before the landing panel is asked to show its counter.
        Revalidate();
        var landing = Scenes.Find<LandingClanPanel>()!;
        landing.ShowClanActualState();
        Run(1);
        Shot("clans_landing_requests");
        Assert.Equal("1", Counter(landing.Views.ClanButton!));

        Tap(landing.Views.ClanButton!);
        Run(1.5);
        var info = Scenes.Find<ClanInfoFragment>()!;
        Assert.Equal(InfoType.Users, info.CurrentTab);
        // The founder is the only member so far, so the first row has to be the player's own.
        Assert.Equal(Controller.PlayerId, info.Parts.UsersController.Items[0].User!.Id);
        Shot("clans_info_members");

        Tap("requestsButton");
        Run(1.5);
        Shot("clans_info_requests");
        Tap("acceptButton");
        Run(3);

        // The counts follow the acceptance at once, before anything is asked of the server again.
        Assert.Contains("2/30", Texts);
        Assert.False(info.Parts.RequestsButton.Object.Active);
        // The requests' page went with its tab: the members', where the newcomer now stands, is shown and highlighted instead.
        Assert.Equal((InfoType.Users, true, false), (info.CurrentTab, info.Parts.UsersRoot.Active, info.Parts.RequestsRoot.Active));
        Shot("clans_info_requests_answered");
        // The landing panel is the one found before the acceptance; its mark has to go out without
        // the panel being opened anew.
        Assert.False(landing.Views.ClanButton!.Object.GetInChildren<TabButtonMark>().Single().MarkActive);
        // Roles refreshes the clan, so it comes after the checks above: called earlier, it could
        // hide a screen that had not followed by itself.
        Assert.Equal(ClanRole.Member, Roles(bea.Id));

        // The clan page is closed and opened again, and the fragment is looked up anew because the
        // old variable belongs to the closed page.
        Press(Key.Escape);
        Run(1);
        Tap(landing.Views.ClanButton!);
        Run(1.5);
        info = Scenes.Find<ClanInfoFragment>()!;

        // A member of a few seconds is not a day old in the clan, and the player looking is online to herself.
        Assert.Contains("in the clan for under a minute", Texts);
        Assert.DoesNotContain("in the clan for 1 day", Texts);
        Assert.Equal("online now", Row(info, Controller.PlayerId).Views.OnlineDateText!.Text);
        Assert.Equal(["Béa", "Profile", "Make moderator", "Remove from clan"], MenuOf(info, bea.Id));
        Tap("Make moderator");
        Run(2);
        Assert.Equal(ClanRole.Moderator, Roles(bea.Id));
        // MenuOf closes the menu left open and opens it afresh, so the changed entry is read from
        // a new menu, which then stays open for the next tap.
        Assert.Equal(["Béa", "Profile", "Make member", "Remove from clan"], MenuOf(info, bea.Id));
        Shot("clans_menu_moderator");

        Tap("Remove from clan");
        Run(1);
        Shot("clans_alert_kick");
        Assert.Contains(Texts, text => text.Contains("Béa will leave the clan", StringComparison.Ordinal));
        Assert.DoesNotContain(Lines, line => line.StartsWith("No text has the key", StringComparison.Ordinal));
        Tap("okButton");
        Run(2);
        // No Revalidate comes first: two seconds after the confirmation the state itself must have
        // dropped her.
        Assert.DoesNotContain(State.Clan!.Users, user => user.Id == bea.Id);
    }

    /// <summary>
    /// Works on a fixed clock: 180 seconds give 3 minutes, and two days plus 5 seconds still give 2
    /// days. The same 420 seconds read as 7 minutes away for another member but as online for the
    /// player herself.
    /// </summary>
    [Fact]
    public void Times_in_the_clan_count_from_the_join_and_the_player_is_never_away_from_herself()
    {
        Launch();
        const long Now = 1_800_000_000;
        Assert.Equal("in the clan for under a minute", MemberTimes.InClan(Now - 20, Now));
        Assert.Equal("in the clan for 3 minutes", MemberTimes.InClan(Now - 180, Now));
        Assert.Equal("in the clan for 2 days", MemberTimes.InClan(Now - (2 * 86_400) - 5, Now));
        Assert.Equal("online now", MemberTimes.Seen(MemberTimes.AwaySeconds(Now - 420, Now, isSelf: true)));
        Assert.Equal("away for 7 minutes", MemberTimes.Seen(MemberTimes.AwaySeconds(Now - 420, Now, isSelf: false)));
    }

    private static UserCellController Row(ClanInfoFragment info, string playerId) =>
        info.Parts.UsersController.Items.Single(cell => cell.User!.Id == playerId);

    /// <summary>
    /// Refreshes the clan before reading, so the role is the server's; the caller's State.Clan is
    /// refreshed along with it.
    /// </summary>
    private static ClanRole Roles(string id)
    {
        Revalidate();
        return State.Clan!.GetUserClanRole(id);
    }

    /// <summary>
    /// Single makes the test fail if the tab holds no label named "counter" or more than one.
    /// </summary>
    private static string Counter(Button tab) =>
        tab.Object.Subtree().Where(node => node.Name == "counter").Select(node => node.Get<Label>()).OfType<Label>().Single().Text;

    /// <summary>Taps the member's row and reads the menu that opens, header first; the menu stays open.</summary>
    private static List<string> MenuOf(ClanInfoFragment info, string playerId)
    {
        var context = Scenes.Find<LandingClanPanel>()!.Views.ContextController;
        if (context.IsOpen)
        {
            context.Close();
            Run(0.5);
        }

        var row = info.Parts.UsersController.Items.Single(cell => cell.User!.Id == playerId);
        Tap(row.Object);
        Run(0.5);
        var menu = context.MenuController.Menu!;
        // An entry with icon and text holds a key, which is translated here, while the header's
        // name is read from its drawn label. Another kind of entry becomes an empty text, so it
        // still counts in the comparison.
        return [.. menu.Items.Select(item => item switch
        {
            ProfileMenuItem => context.MenuController.ProfileItem.Object.GetInChildren<Label>().First().Text,
            IconTextMenuItem iconText => GameCore.VLGC.Features.Localization().Get(iconText.Text),
            _ => "",
        })];
    }
}
