/*
 * Follows a member leaving a clan while the server answers the first two attempts with an error.
 * An intercept counts the leave requests, and the loop taps the repeat button after each failure.
 * The third attempt reaches the server, after which the state is Left and the clan page is gone.
 */
using Vorlane.Server;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Tests;

/// <summary>A member leaves his clan from its screen, over a connection that fails.</summary>
public sealed class ClanLeaveTests : ClansStage
{
    [Fact]
    public void A_leave_that_keeps_failing_offers_to_try_again_every_time_and_closes_the_screen_once_it_goes_through()
    {
        Launch();
        var anna = Other("Anna");
        var clan = anna.Found("Lantern Readers", isPublic: true);
        RegisterAndOpenClans("Béa");
        OpenClan(clan);
        Tap("joinButton");
        Run(3);
        Assert.True(State is { UserStatus: UserStatus.InClan, User.Role: ClanRole.Member });

        OpenClan(clan);
        var leaves = 0;
        Server.Intercept = request =>
        {
            // Null hands the request on to the server's usual handling.
            if (request.Path != "/clans/clan-user/leave-clan")
                return null;
            leaves++;
            return leaves <= 2 ? Reply.Error(500, "down") : null;
        };
        Tap("exitButton");
        Run(0.5);
        Tap("okButton");
        Run(1);
        for (var failure = 1; failure <= 2; failure++)
        {
            // One request per tap: the count is 1 after the confirmation, 2 after the first repeat
            // and 3 after the loop, so a retry made silently would be caught.
            Assert.Equal(failure, leaves);
            var error = Scenes.Find<FragmentErrorController>()!;
            Assert.True(error.Object.IsActiveInScene, $"no way to try again after failure {failure}");
            Tap(error.Object.Subtree().Single(node => node.Name == "repeatButton"));
            Run(1);
        }

        Assert.Equal(3, leaves);
        Assert.Equal(UserStatus.Left, State.UserStatus);
        Assert.Null(Scenes.Find<ClanInfoFragment>());
    }
}
