/*
 * Checks what the clans landing shows a registered player without a clan, first with a working
 * server and then with one that fails. The second test leaves the clans and enters again, so that
 * the landing has to repeat its check while the requests are being refused.
 */
using Vorlane.Server;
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

    [Fact]
    public void A_landing_whose_check_fails_offers_to_try_again_and_then_shows_the_state()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        Press(Key.Escape);
        Run(1);
        // Only paths under /clans/ fail; the rest of the game keeps its server.
        Server.Intercept = request => request.Path.StartsWith("/clans/", StringComparison.Ordinal) ? Reply.Error(500, "down") : null;
        Screens.OpenClans();
        // A tenth of a second catches the loader; the run after it lets the check fail and the
        // error appear.
        Run(0.1);
        Shot("clans_landing_loader");
        Run(1.5);
        var landing = Scenes.Find<LandingClanPanel>()!;
        Assert.True(landing.Error.Object.IsActiveInScene);
        Shot("clans_landing_error");

        // The server must answer again before the tap, or the retry would end in the same error.
        Server.Intercept = null;
        Tap("repeatButton");
        Run(1.5);
        Assert.False(landing.Error.Object.Active);
        Assert.True(landing.NoClan.Panels.NewbiePanel.IsActiveInScene);
    }
}
