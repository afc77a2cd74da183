using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;

namespace Vorlane.Clans.Tests;

public sealed class LandingScreenTests : ClansStage
{
    [Fact]
    public void A_newcomer_lands_on_the_newcomer_panel_with_no_error()
    {
        Launch();
        var players = VLGC.Features.GameServer()!.PlayerCore;
        players.RegisterPlayer("Anna", null, "fr", null, null);
        RunUntil(() => players.Registered);
        Screens.OpenClans();
        Run(1);
        Shot("clans_landing_newbie");
        var landing = Scenes.Find<LandingClanPanel>()!;
        Assert.True(landing.NoClan.Panels.NewbiePanel.IsActiveInScene);
        Assert.False(landing.Error.Object.IsActiveInScene);
    }
}
