namespace Vorlane.Server.Games;

/// <summary>The list of our other games, and their pictures.</summary>
internal static class GamesService
{
    public static void Map(Routes routes)
    {
        routes.Get("", call => new()
        {
            ["banners"] = OtherGames.All(call.Db, call.Fields.Optional("language", 8)).ToJsonArray(game => Banner(call, game)),
        });
        routes.GetPlain("{id}.png", call => Reply.Bytes(OtherGames.Picture(call.Db, call.Segment("id")), "image/png"));
    }

    private static JsonObject Banner(Call call, OtherGame game) => new()
    {
        ["banner_id"] = game.Id,
        ["img"] = call.LinkTo($"/games/{game.Id}.png"),
        ["link"] = game.Link,
        ["name"] = game.Name,
        // Spelt as the game reads it. It names the stored setting in which a device marks the banner as seen.
        ["url_shema"] = $"vorlane-game-{game.Id}",
    };
}
