using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Tests;

/// <summary>Two readers on one server: the device's player, and one who speaks the protocol.</summary>
public sealed class MembershipJourneyTests : ClansStage
{
    [Fact]
    public void An_administrator_sees_an_application_accepts_it_promotes_and_removes_the_member()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Readers", isPublic: false);
        var bea = Other("Béa");
        bea.Join(clan.Id!);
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
        Assert.Equal(Controller.PlayerId, info.Parts.UsersController.Items[0].User!.Id);
        Shot("clans_info_members");

        Tap("requestsButton");
        Run(1.5);
        Shot("clans_info_requests");
        Tap("acceptButton");
        Run(3);
        Assert.Equal(ClanRole.Member, Roles(bea.Id));

        Press(Key.Escape);
        Run(1);
        Tap(landing.Views.ClanButton!);
        Run(1.5);
        info = Scenes.Find<ClanInfoFragment>()!;
        Assert.Equal(["Béa", "Profile", "Make moderator", "Remove from clan"], MenuOf(info, bea.Id));
        Tap("Make moderator");
        Run(2);
        Assert.Equal(ClanRole.Moderator, Roles(bea.Id));
        Assert.Equal(["Béa", "Profile", "Make member", "Remove from clan"], MenuOf(info, bea.Id));
        Shot("clans_menu_moderator");

        Tap("Remove from clan");
        Run(1);
        Shot("clans_alert_kick");
        Assert.Contains(Texts, text => text.Contains("Béa will leave the clan", StringComparison.Ordinal));
        Tap("okButton");
        Run(2);
        Assert.DoesNotContain(State.Clan!.Users, user => user.Id == bea.Id);
    }

    private static ClanRole Roles(string id)
    {
        Revalidate();
        return State.Clan!.GetUserClanRole(id);
    }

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
        return [.. menu.Items.Select(item => item switch
        {
            ProfileMenuItem => context.MenuController.ProfileItem.Object.GetInChildren<Label>().First().Text,
            IconTextMenuItem iconText => GameCore.VLGC.Features.Localization().Get(iconText.Text),
            _ => "",
        })];
    }
}
