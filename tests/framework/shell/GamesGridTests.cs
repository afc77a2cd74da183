/*
 * Checks that a row of game tiles shows its slice of the server's list, fills the places left over
 * with "coming soon" tiles, and lets only the tiles with a game be tapped, even when no picture
 * can be loaded.
 */
using Vorlane.GameCore.Features.Settings.Games;
using Vorlane.GameCore.Features.VLGames;
using Vorlane.Look;
using Vorlane.Server;

namespace Vorlane.Framework.Tests.Shell;

public sealed class GamesGridTests : ShellStage
{
    private const string Soon = "COMING SOON";

    // The server lists six games.
    [Theory]
    [InlineData(1, 2, new[] { "PAPER REGATTA", "COMET POST", Soon })]
    [InlineData(5, 3, new[] { "ATTIC OWLS", Soon, Soon })]
    [InlineData(9, -1, new[] { Soon, Soon, Soon })]
    public void A_grid_shows_its_part_of_the_list_and_a_game_without_its_picture_can_still_be_opened(int start, int count, string[] captions)
    {
        LaunchShell(null, new VLGamesFeature("/games", 5));
        // Every picture gets a 404, while null leaves other requests, such as the one for the
        // list, to the server.
        Server.Intercept = request => request.Path.EndsWith(".png", StringComparison.Ordinal) ? Reply.Text("gone", 404) : null;

        var row = Root.Attach(Kit.Row(Enumerable.Range(0, start).Select(_ => new SceneObject("earlier").Floating())).DockTop());
        row.Object.Attach(new SceneObject().Floating()
            .With(new GameButtonSpawnController(row.Object, GamesGridTemplate.Tile) { StartIndex = start, Count = count }));
        Run(2 * Moment);

        // Three tiles are expected in each row. Start 5 reaches only the sixth and last game, so
        // two tiles are left over.
        Assert.Equal(captions, Texts);
        Assert.Equal(
            captions.Select(caption => caption != Soon),
            ScreenSurvey.Take().Where(seen => seen.Object.Name == "gameTile").Select(seen => seen.Tappable));
    }
}
