/*
 * Follows the list of other games and its banner pictures across launches, counting what is
 * downloaded. LaunchWithList returns once the list has arrived, so a test can index the games at
 * once.
 */
using Vorlane.GameCore.Features.VLGames;
using Vorlane.Server;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Players;

public sealed class OtherGamesListTests : PlayersStage
{
    [Theory]
    [InlineData(6, false, 0)]
    [InlineData(8, false, 1)]
    [InlineData(0, true, 1)]
    public void A_picture_is_downloaded_again_only_when_it_is_old_or_damaged(int daysLater, bool damaged, int downloads)
    {
        var games = LaunchWithList();
        // Two loads of one banner, the first without callbacks, must share a single download.
        games.LoadBanner(games[0], null, null);
        Result<Picture>((done, fail) => games.LoadBanner(games[0], done, fail));
        Assert.Equal(["/games", $"/games/{games[0].BannerId}.png"], Server.TakeRequests("/games").Select(request => request.Path));
        games[0].IsOld = true;
        Close();
        // The picture on disk is still used after 6 days and replaced after 8. A damaged one is
        // replaced at any age, here on the same day.
        Pass(daysLater * DateUtils.SecondsInDay);
        if (damaged)
            File.WriteAllText(InData($"VLGamesIcons/{games[0].BannerId}.png"), "no picture");

        games = LaunchWithList();
        var picture = Result<Picture>((done, fail) => games.LoadBanner(games[0], done, fail));

        Assert.Equal((256, downloads), (picture.Size.X, Server.TakeRequests("/games/").Count));
        Assert.Equal((true, false), (games[0].IsOld, games[1].IsOld));
    }

    [Fact]
    public void The_list_is_given_up_after_three_attempts()
    {
        var games = new VLGamesFeature("/games", 5);
        Launch(games);
        Server.Intercept = _ => Reply.Text("<html>");

        games.OnBannersLoaded += () => Assert.Fail("There is no list.");
        Settle();
        // A handler added later must not start a new round: the total stays at three requests.
        games.OnBannersLoaded += () => Assert.Fail("There is no list.");
        Settle();

        Assert.Equal((3, false, 0), (Server.TakeRequests("/games").Count, games.TryCountLeft, games.BannersCount));
    }

    private VLGamesFeature LaunchWithList()
    {
        var (games, told) = (new VLGamesFeature("/games", 5), 0);
        Launch(games);
        Backend.Wallet.Open();
        games.OnBannersLoaded += () => told++;
        games.OnBannersLoaded += () => told++;
        // Both handlers have to be told before the list counts as loaded.
        RunUntil(() => told == 2);
        return games;
    }
}
