using Vorlane.Clans.Controller.Panels;

namespace Vorlane.Clans.Tests;

public sealed class LandingScreenTests : ClansStage
{
    [Fact]
    public void A_newcomer_lands_on_the_newcomer_panel_with_no_error()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        Shot("clans_landing_newbie");
        var landing = Scenes.Find<LandingClanPanel>()!;
        Assert.True(landing.NoClan.Panels.NewbiePanel.IsActiveInScene);
        Assert.False(landing.Error.Object.IsActiveInScene);
    }
}
