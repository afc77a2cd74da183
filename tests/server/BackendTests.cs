/*
 * Drives the backend over HTTP as a device would and changes its state through Operator, as the
 * person running it would. Check, Offered and UseCode wrap the common requests, and AssertSigns
 * and AssertListed recompute signatures from the shared secrets to compare with the reply. Results
 * of the API are mostly read as an error code, with 0 for success. The order of calls within a
 * test matters, since packs, groups and used codes build up in the database.
 */
using System.IO.Compression;
using System.Text;

namespace Vorlane.Server.Tests;

public sealed class BackendTests : ServerTest
{
    private static readonly Dictionary<string, string> OneFile = new() { ["offers_defaults.json"] = "{}" };

    [Fact]
    public async Task ANewDatabaseIsReadyToPlayAndFollowsTheSwitches()
    {
        await Post("/backend/firstcheck", ("uvo_version", "1")).Response();
        await Post("/backend/appcheck", ("kuvo_key", Secrets.BackendKey)).Response();
        // The whole text is compared, which also shows that no files entry is sent while no pack
        // is published.
        Assert.Equal(
            """{"need_forced_update":false,"show_rating":true,"time_rating_reset":0,"is_prod":true,"use_local_files":false,"need_appinfo":false}""",
            (await Check("a")).ToJsonString());
        // WELCOME works without being added, so a new database already contains it.
        Assert.Equal(0, await UseCode("WELCOME", "a").ErrorCode());

        Operator.SetSwitches(now => now with { NeedForcedUpdate = true, ShowRating = false, TimeRatingReset = 77 });
        // Each call receives the present switches and changes three of them. The reply must show
        // all six, so the second call may not undo the first.
        Operator.SetSwitches(now => now with { IsProd = false, UseLocalFiles = true, NeedAppinfo = true });
        Assert.Equal(
            """{"need_forced_update":true,"show_rating":false,"time_rating_reset":77,"is_prod":false,"use_local_files":true,"need_appinfo":true}""",
            (await Check("a")).ToJsonString());
    }

    /// <summary>
    /// Every command gets the same form with a code that does exist, so the refusal can only come
    /// from the key.
    /// </summary>
    [Theory]
    [InlineData("appcheck")]
    [InlineData("version/check")]
    [InlineData("code/use")]
    [InlineData("privacy/agreement")]
    public async Task AWrongApiKeyIsRefused(string command) =>
        Assert.Equal(403, await Post($"/backend/{command}", ("kuvo_key", "guess"), ("udid", "a"), ("code", "WELCOME")).ErrorCode());

    [Fact]
    public async Task APackIsSignedAsAnArchiveAndAsTheFilesThatADeviceKeeps()
    {
        const string Json = """{"title":"Маяк"}""";
        // The byte order mark tests both forms: it is dropped when the file is wrapped and kept
        // when it is sent as it stands.
        Operator.PublishPack(new Dictionary<string, string> { ["offers_defaults.json"] = "\uFEFF" + Json, ["notes.txt"] = "plain" }, version: 3);

        var pack = (await Check("a"))["files"]!;
        Assert.Equal((3, 1), ((int)pack["version"]!, (int)pack["player_group"]!));
        var archive = await Http.GetByteArrayAsync((string)pack["zip"]!);
        AssertSigns(pack["hash"], archive);
        using var zip = new ZipArchive(new MemoryStream(archive));
        // Entries are sorted by name under Resources, not kept in the order of publishing.
        Assert.Equal(["Resources/notes.txt", "Resources/offers_defaults.json"], zip.Entries.Select(entry => entry.FullName));

        var body = Convert.ToBase64String(Encoding.UTF8.GetBytes(Json));
        // A wrapped JSON file is an upper-case MD5 of the Base64 body and the wrap secret,
        // followed by that body. The text file is left plain.
        await AssertListed("offers_defaults.json", Md5(body + Secrets.PackWrap).ToUpperInvariant() + body);
        await AssertListed("notes.txt", "plain");
        Operator.SetSwitches(now => now with { WrappedFiles = false });
        await AssertListed("offers_defaults.json", "\uFEFF" + Json);
        // Only version 3 has been published, so an archive named for version 4 must not be found.
        Assert.Equal(HttpStatusCode.NotFound, await Get("/backend/archive/4_1.zip").Status());
    }

    [Fact]
    public async Task ADeviceKeepsItsGroupAndGetsThatGroupsLatestPack()
    {
        Assert.Null((await Check("a"))["files"]);
        Operator.PublishPack(OneFile, version: 5, group: 2);
        Assert.Equal((5, 2), await Offered("a"));

        // Without a version, a pack takes the next number in its own group: 1 for group 1, and 6
        // after 5 for group 2.
        Operator.PublishPack(OneFile, group: 1);
        Operator.PublishPack(OneFile, group: 2);
        // Device a must still be in group 2 afterwards, so its group has to be stored and not just
        // held in memory.
        await Restart();
        Assert.Equal((6, 2), await Offered("a"));
        Assert.Equal((1, 1), await Offered("b"));

        // Version 6 is already taken in group 2, and the second pack's file name would climb out
        // of its folder. Neither attempt may leave a pack behind, so the count stays at 3.
        Assert.Throws<RefusedException>(() => Operator.PublishPack(OneFile, version: 6, group: 2));
        Assert.Throws<RefusedException>(() => Operator.PublishPack(new Dictionary<string, string> { ["../up.json"] = "{}" }));
        Assert.Equal(3, Operator.ListPacks().Count);
    }

    [Fact]
    public async Task ACodeWorksOnceOnEachDeviceHoweverItIsSpeltOrRaced()
    {
        const string Reward = """{"add":{"crystal":50,"stories":[{"storyId":0,"chapterId":2}]},"replace":{"ticket":3}}""";
        Operator.AddCode("Spring-27", Reward);

        Assert.Equal(Reward, (await UseCode("spring-27", "a").Response())["action_data"]!.ToJsonString());
        Assert.Equal(409, await UseCode("SPRING-27", "a").ErrorCode());
        Assert.Equal(404, await UseCode("' OR 1=1 --", "a").ErrorCode());
        // Sixteen requests at once for the same device: exactly one may succeed, which fails if
        // checking and recording the use are separate steps that can interleave.
        Assert.Single(await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => UseCode("Spring-27", "b").ErrorCode())), code => code == 0);
        // The 2 counts the uses by devices a and b; the refused repeats are not included.
        Assert.Contains(new("Spring-27", Reward, 2), Operator.ListCodes());

        Operator.RemoveCode("SPRING-27");
        Assert.Equal(404, await UseCode("Spring-27", "c").ErrorCode());
    }

    /// <summary>
    /// The first code clashes with the built-in WELCOME, as case is ignored, and the second
    /// contains a space. The others have rewards with an unknown name, a negative amount, a chapter
    /// without its story, nothing to give, or text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("welcome", """{"add":{"ticket":1}}""")]
    [InlineData("two words", """{"add":{"ticket":1}}""")]
    [InlineData("A", """{"add":{"crystals":1}}""")]
    [InlineData("A", """{"add":{"crystal":-5}}""")]
    [InlineData("A", """{"add":{"stories":[{"chapterId":1}]}}""")]
    [InlineData("A", "{}")]
    [InlineData("A", "fifty")]
    public void ACodeThatCouldNotWorkIsNotAdded(string code, string reward)
    {
        Assert.Throws<RefusedException>(() => Operator.AddCode(code, reward));
        // The one code left is the built-in one, so a refused code is not stored either.
        Assert.Single(Operator.ListCodes());
    }

    [Fact]
    public async Task AnAgreementIsRecordedOnlyWhenSignedAndThenCountsAsARepeat()
    {
        Assert.Equal(403, await Agree("guess").ErrorCode());
        // Status 1 here also proves that the refused attempt was not recorded; otherwise this
        // would already be a repeat with status 2.
        Assert.Equal(1, (int)(await Agree(Secrets.Backend).Response())["status"]!);
        Assert.Equal(2, (int)(await Agree(Secrets.Backend).Response())["status"]!);

        Task<HttpResponseMessage> Agree(string secret) => Post("/backend/privacy/agreement",
            [("country", "DE"), ("game_player_id", "1"), ("kuvo_key", Secrets.BackendKey), ("udid", "a"), .. Signature("a1" + Salt + secret)]);
    }

    /// <summary>
    /// A signature has the form salt-hash. The salt is read from the signature itself, and the hash
    /// covers salt, secret and the file's MD5, so a change to any byte of the file shows.
    /// </summary>
    private static void AssertSigns(JsonNode? signature, byte[] file)
    {
        var salt = ((string)signature!).Split('-')[0];
        Assert.Equal($"{salt}-{Md5(salt + Secrets.Backend + Md5(file))}", (string?)signature);
    }

    /// <summary>
    /// The hash in the list covers the bytes as the device stores them, so onDisk must be the
    /// wrapped form whenever wrapping is on.
    /// </summary>
    private async Task AssertListed(string name, string onDisk)
    {
        var listed = (await Check("a"))["files"]!["resources_list"]!.AsArray().Single(file => (string?)file!["filename"] == name);
        AssertSigns(listed!["hash"], Encoding.UTF8.GetBytes(onDisk));
    }

    private async Task<JsonNode> Check(string udid) =>
        (await Post("/backend/version/check", ("kuvo_key", Secrets.BackendKey), ("udid", udid)).Response())["q"]!;

    /// <summary>
    /// Use only when a pack is on offer: without one, files is null and this throws.
    /// </summary>
    private async Task<(int Version, int Group)> Offered(string udid)
    {
        var pack = (await Check(udid))["files"]!;
        return ((int)pack["version"]!, (int)pack["player_group"]!);
    }

    private Task<HttpResponseMessage> UseCode(string code, string udid) =>
        Post("/backend/code/use", ("kuvo_key", Secrets.BackendKey), ("udid", udid), ("code", code));
}
