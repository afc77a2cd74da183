/*
 * Covers two clan views by attaching them by hand to the landing's content. The rollable gets its
 * core and icons through Inject, then one frame, before SetClan gives it a clan; the plate is only
 * attached and given a frame.
 */
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;

namespace Vorlane.Clans.Tests;

/// <summary>The card and plate that no screen of this game places: reached here as a game that placed them would.</summary>
public sealed class ClanCardVariantsTests : ClansStage
{
    [Fact]
    public void A_foreign_clan_expands_with_its_notifications_off_and_a_refused_switch_goes_back_without_a_second_request()
    {
        Launch();
        var clan = Other("Anna").Found("Lantern Readers");
        RegisterAndOpenClans("Béa");
        var landing = Scenes.Find<LandingClanPanel>()!;
        var rollable = landing.Views.Content.Attach(ClanInfoRollableTemplate.Build());
        rollable.Inject(Core, null, Core.ClanIcons);
        Frame();
        rollable.SetClan(State.ClanCache!.GetClan(clan));
        Run(0.5);
        Assert.True(rollable.PushToggle.IsOn);
        Assert.False(rollable.IsRolledUp);

        // Emptied so that the last check sees only requests made from the switch onwards.
        Server.Requests.Clear();
        rollable.PushToggle.IsOn = false;
        // The switch locks as soon as it is flipped. Within 1.5 it is on and usable again, and
        // that return must not itself send an accept-pushes request.
        Assert.False(rollable.PushToggle.Interactable);
        Run(1.5);
        Assert.True(rollable.PushToggle.IsOn);
        Assert.True(rollable.PushToggle.Interactable);
        Assert.Empty(TakeRequests("/clans/clan-user/accept-pushes"));
    }

    [Fact]
    public void In_portrait_the_plate_stands_aside()
    {
        Launch();
        RegisterAndOpenClans("Béa");
        var plate = Scenes.Find<LandingClanPanel>()!.Views.Content.Attach(new SceneObject("plate").Add(new ClanInfoPlate(null!)));
        Frame();
        Assert.False(plate.Object.Active);
        // Place zero stands for no known place and gives "#?" instead of a number.
        Assert.Equal("#?", ClanInfoPlate.GetClanPlaceString(0));
    }
}
