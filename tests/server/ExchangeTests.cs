/*
 * Runs the save exchange from both ends: a game uploads and downloads archives by signed requests,
 * while the test plays the operator through Operator on the same data. Upload and
 * UploadWithAByteThatIsNoUtf8 sign the package and then the name, Download signs the name and then
 * the package, and Fields turns either text into the form's fields. An upload is refused inside an
 * envelope, a download by its HTTP status.
 */
using System.Text;

namespace Vorlane.Server.Tests;

public sealed class ExchangeTests : ServerTest
{
    private const string Package = "com.vorlane.stories";

    private static readonly byte[] Save = Zip("main.state", "first");

    /// <summary>Every copy of the game holds the secret, and an upload holds its player's private key: only the operator may read it.</summary>
    [Theory]
    [InlineData("a")]
    [InlineData("../../server.db")]
    [InlineData("Маяк 🌙'; DROP TABLE saves; --")]
    [InlineData("b", true)]
    public async Task AnUploadReachesOnlyTheOperatorAndAGameGetsOnlyWhatTheOperatorSent(string name, bool inProcess = false)
    {
        // The game's own server takes the same files and answers the same statuses, with no socket between them.
        if (inProcess)
            await Restart(options => options with { InProcess = true });
        var later = Zip("main.state", "second");
        // A first upload under a name answers status 1, and the next one, which replaces it,
        // answers 2.
        Assert.Equal(1, (int)(await Upload(name, Save).Response())["status"]!);
        Assert.Equal(2, (int)(await Upload(name, later).Response())["status"]!);
        // The name has been uploaded twice by now, yet a game gets 404 until the operator sends
        // something under it.
        Assert.Equal(HttpStatusCode.NotFound, await Download(name).Status());
        Assert.Equal(later, Operator.GetSave(name));

        var sent = Zip("main.state", "mended");
        Operator.PutSave(name, sent);
        Assert.Equal(sent, await (await Download(name)).Content.ReadAsByteArrayAsync());
        Assert.Equal(HttpStatusCode.Forbidden, await Download(name, "guess").Status());

        // A game cannot replace what was sent, nor the operator an upload by sending.
        await Upload(name, Save).Response();
        Assert.Equal(sent, await (await Download(name)).Content.ReadAsByteArrayAsync());
        Assert.Equal(Save, Operator.GetSave(name));
        // The uploaded and the sent save stand side by side under one name. Order compares the
        // names first and then puts false before true, so the upload comes first.
        Assert.Equal([(name, false), (name, true)], Operator.ListSaves().Select(save => (save.Name, save.IsSent)).Order());
    }

    [Theory]
    [InlineData("save_id42")]
    [InlineData("save_id42_2027-05-01T07:03:09")]
    public async Task ARequestStandsUntilThatPlayersSaveArrives(string name)
    {
        Assert.False(await IsWanted());
        Operator.RequestSave("42");
        // "save_id421" begins with "save_id42", so matching by prefix alone would end player 42's
        // request with player 421's save.
        await Upload("save_id421", Save).Response();
        Assert.True(await IsWanted());

        await Upload(name, Save).Response();
        Assert.False(await IsWanted());
    }

    [Fact]
    public async Task ARefusedUploadKeepsTheOldSaveAndTheRequest()
    {
        await Upload("save_id42", Save).Response();
        Operator.RequestSave("42");

        // Six refusals in a row: a signature made with a wrong secret, bytes that are no archive,
        // an archive without main.state, 9 MiB of zeros, and a bad byte in each of two fields. The
        // state is checked after the last, so any of them that stored something or ended the
        // request would show.
        Assert.Equal(403, await Upload("save_id42", Zip("main.state", "forged"), "guess").ErrorCode());
        Assert.Equal(400, await Upload("save_id42", [1, 2, 3]).ErrorCode());
        Assert.Equal(400, await Upload("save_id42", Zip("other", "")).ErrorCode());
        Assert.Equal(413, await Upload("save_id42", new byte[9 << 20]).ErrorCode());
        Assert.Equal(400, await UploadWithAByteThatIsNoUtf8("state_meta[name]").ErrorCode());
        Assert.Equal(400, await UploadWithAByteThatIsNoUtf8("state_meta[package_name]").ErrorCode());

        Assert.Equal(Save, Operator.GetSave("save_id42"));
        Assert.True(await IsWanted());
    }

    private async Task<bool> IsWanted() =>
        (bool)(await Post("/exchange/state/check", ("player_id", "42"), ("app", "Stories")).Response())["need_save"]!;

    private Task<HttpResponseMessage> Upload(string name, byte[] archive, string? secret = null)
    {
        var form = new MultipartFormDataContent();
        foreach (var (field, text) in Fields(name, Package + name, secret))
            form.Add(new StringContent(text, Encoding.UTF8, "application/json"), field);
        form.Add(new ByteArrayContent(archive), "state_file", name);
        return Post("/exchange/state/save", form);
    }

    /// <summary>A byte 0xFF at the end of one field, signed as the U+FFFD that it would otherwise be read as.</summary>
    private Task<HttpResponseMessage> UploadWithAByteThatIsNoUtf8(string field)
    {
        // The signature covers U+FFFD, the character a lenient decoder puts in place of the bad
        // byte. It would therefore match after such decoding, and the expected 400 must come from
        // the byte itself rather than from a failed signature, which gives 403.
        var name = field == "state_meta[name]" ? "save_id42\uFFFD" : "save_id42";
        var package = field == "state_meta[package_name]" ? Package + "\uFFFD" : Package;
        var form = new MultipartFormDataContent();
        // U+FFFD is one char, so text[..^1] cuts off just that, and 0xFF takes its place.
        foreach (var (sent, text) in Fields(name, package + name, null, package))
            form.Add(new ByteArrayContent(sent == field ? [.. Encoding.UTF8.GetBytes(text[..^1]), 0xFF] : Encoding.UTF8.GetBytes(text)), sent);
        form.Add(new ByteArrayContent(Zip("main.state", "mangled")), "state_file", "save_id42");
        return Post("/exchange/state/save", form);
    }

    private Task<HttpResponseMessage> Download(string name, string? secret = null) =>
        Post("/exchange/state/get-by-name", Fields(name, name + Package, secret));

    /// <summary>
    /// A null secret means the real one; "guess" gives a signature of the right form that does not
    /// match.
    /// </summary>
    private static (string, string)[] Fields(string name, string signed, string? secret, string package = Package) =>
        [("state_meta[name]", name), ("state_meta[package_name]", package), .. Signature(Salt + signed + (secret ?? Secrets.SaveExchange))];
}
