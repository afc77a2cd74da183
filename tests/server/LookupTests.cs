/*
 * Checks the read-only answers of a running server: the signed time, the country, the list of
 * other games with their pictures, and files from the data folder. Tests prepare state through the
 * clock, the operator or the folder, restart where options or stored state matter, then compare
 * what comes back over HTTP.
 */
namespace Vorlane.Server.Tests;

/// <summary>The services that only answer: time, country, other games and files.</summary>
public sealed class LookupTests : ServerTest
{
    [Fact]
    public async Task TheTimeIsATextSignedWithTheClientsSalt()
    {
        Clock.Now = 1_900_000_000;
        var answer = await Get("/time/api/gettime?rand_key=2147483646").Response();
        Assert.Equal("1900000000", (string?)answer["time"]);
        Assert.Equal(Md5("1900000000" + "2147483646" + Secrets.Time), (string?)answer["out_key"]);
        Assert.Equal(400, await Get("/time/api/gettime").ErrorCode());
    }

    [Theory]
    [InlineData(null, "DE")]
    [InlineData("", "DE")]
    [InlineData("fr", "FR")]
    public async Task TheCountryIsTheHostsOrElseTheOperators(string? hosts, string expected)
    {
        Operator.SetSwitches(now => now with { Country = "de" });
        // The switch set above has to outlive this restart: null and an empty text both fall back
        // to it and give "DE", while "fr" wins over it.
        await Restart(options => options with { Country = hosts });
        Assert.Equal($$"""{"countryCode":"{{expected}}"}""", await Http.GetStringAsync($"{Server.Address}/geo/json/?key={Secrets.Geo}"));
        Assert.Equal(HttpStatusCode.Forbidden, await Get("/geo/json/?key=guess").Status());
    }

    [Fact]
    public async Task TheOtherGamesHavePicturesAtTheCurrentAddressAndRemovedSamplesStayAway()
    {
        // The restart that follows shows that starting up does not put game 1 back.
        Operator.RemoveGame(1);
        await Restart();
        var banners = (await Get("/games").Response())["banners"];
        Assert.Equal([2, 3, 4, 5, 6], banners.Each<int>("banner_id"));
        Assert.Distinct(banners.Each<string>("url_shema"));
        // Bytes 1 to 3 of a PNG file are the letters PNG.
        foreach (var picture in banners.Each<string>("img"))
            Assert.Equal("PNG"u8.ToArray(), (await Http.GetByteArrayAsync(picture))[1..4]);

        await Restart(options => options with { PublicUrl = "https://stories.example/" });
        Assert.Equal("https://stories.example/games/2.png", (await Get("/games").Response())["banners"].Each<string>("img")[0]);
    }

    [Fact]
    public async Task FilesAreServedWithTheirLengthAndOnlyFromTheirFolder()
    {
        Directory.CreateDirectory(Path.Combine(Folder, "files", "stickers"));
        File.WriteAllText(Path.Combine(Folder, "files", "stickers", "cats"), "meow");
        // Only the headers are awaited, so the length compared is the one sent, not one worked out
        // from a buffered body.
        using var answer = await Http.GetAsync(Server.Address + "/files/stickers/cats", HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal((4, "meow"), (answer.Content.Headers.ContentLength, await answer.Content.ReadAsStringAsync()));

        string[] escapes =
        [
            "", "stickers", "../server.db", "..%2fserver.db", "%2e%2e/server.db", "..%5cserver.db", "stickers/../../server.db",
            Uri.EscapeDataString(Path.Combine(Folder, "server.db")), Path.Combine(Folder, "server.db").Replace('\\', '/'), new string('n', 5000),
        ];
        foreach (var path in escapes)
        {
            // Without this option Uri would fold the dot segments away before sending, and the
            // server would not see the path as written.
            var asWritten = new Uri($"{Server.Address}/files/{path}", new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
            Assert.Equal(HttpStatusCode.NotFound, await Http.GetAsync(asWritten).Status());
        }
    }
}
