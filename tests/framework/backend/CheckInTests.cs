/*
 * Checks the version check at launch, the download and repair of resource packs, and what the game
 * falls back on when either fails. A test publishes a pack or fakes the server's answers through
 * Intercept, launches, and then compares the support mail, the recorded requests and the files on
 * disk. The mail is the marker that tells which pack is in force, or whether the built-in files
 * are. Recorded requests start afresh with a launch, so a count covers the latest start alone.
 * Files in the data folder outlive Close, and the relaunch tests rest on that.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;
using Vorlane.KUVO.General;
using Vorlane.KUVO.Modules.GDPR;
using Vorlane.KUVO.Native;
using Vorlane.Server;
using Vorlane.Utils;

namespace Vorlane.Framework.Tests.Backend;

public sealed class CheckInTests : BackendStage
{
    private const string Check = "/backend/version/check";
    private const string BuiltInMail = "support@vorlane.example";
    /// <summary>
    /// Pack folders are named after version and player group, so 3_1 is version 3 for group 1, as
    /// in the archive's own name.
    /// </summary>
    private const string PackFile = "kuvo/files/3_1/Resources/core_defaults.json";

    /// <summary>
    /// Read anew at each use, so after a relaunch it answers from the game that runs now.
    /// </summary>
    private static string Mail => Features.CoreDefaults().SupportMail;

    [Fact]
    public void FirstStartFetchesThePackAndTheNextOnlyChecksIt()
    {
        Publish(3, "three");
        Launch();

        var sent = Server.TakeRequests("/backend");
        Assert.Equal(["/backend/firstcheck", Check, "/backend/archive/3_1.zip"], sent.Select(request => request.Path));
        Assert.Equal(("1", "0", "fc", Device.Id), (sent[1]["first"], sent[1]["ver"], sent[1]["mods"], sent[1]["udid"]));
        Assert.Equal("three", Mail);
        // The pack is stored wrapped, so its text must not be readable on disk.
        Assert.DoesNotContain("three", File.ReadAllText(InData(PackFile)));
        Assert.Empty(Directory.GetFiles(Folders.Cache, "kuvo_archive*"));

        // With the pack in place a single check is enough. It reports version 3 and group 1 and
        // leaves out the first flag.
        Relaunch();
        var check = Assert.Single(Server.TakeRequests("/backend"));
        Assert.Equal((null, "3", "1"), (check["first"], check["ver"], check["player_group"]));
        Assert.Equal("three", Mail);
    }

    [Fact]
    public void TheFilesFollowTheServerAndRepairThemselves()
    {
        Publish(3, "three");
        Launch();

        // The edited file no longer matches its announced hash, so the pack is fetched once more
        // although the version is unchanged.
        File.WriteAllText(InData(PackFile), """{"mail_support":"edited"}""");
        Relaunch();
        Assert.Equal(("three", 1), (Mail, Downloads()));

        Publish(4, "four");
        Relaunch();
        Assert.Equal(("four", 1), (Mail, Downloads()));

        // Without a connection the last pack stays in force; the game does not go back to the
        // built-in files.
        Offline = true;
        Relaunch();
        Assert.Equal("four", Mail);

        Offline = false;
        Server.Operator.SetSwitches(now => now with { UseLocalFiles = true });
        Relaunch();
        Assert.Equal((BuiltInMail, 0), (Mail, Downloads()));

        // A changed application version discards the stored pack, so the check reports version 0
        // again, as on a first start.
        Application.Version = "9.9.9";
        Relaunch();
        Assert.Equal("0", Server.TakeRequests(Check).Single()["ver"]);
        Assert.False(File.Exists(InData(PackFile)));
    }

    [Fact]
    public void AWrongArchiveHoldsTheStartUntilARetryGetsTheRightOne()
    {
        Publish(3, "three");
        // The reply has a success status but the wrong content, so it fails at the hash comparison
        // and not as a failed download.
        Server.Intercept = request => request.Path.EndsWith(".zip", StringComparison.Ordinal) ? Reply.Text("something else") : null;
        LaunchUntilAlert();
        var alert = Assert.IsType<ErrorAlert>(Assert.Single(Raised));
        // The alert shows the general -1, while the precise code 10 goes to the log.
        Assert.EndsWith("(Error: -1)", alert.Desc);
        Assert.Contains(Lines, line => line.Contains("code:10 message:10: There is difference in hashes."));

        Server.Intercept = null;
        // The retry goes on within the same start: firstcheck is not sent a second time and no
        // second ApplicationBehaviour appears.
        alert.AcceptHandler!();
        RunUntil(() => Features.Save().InitState == InitializeState.Initialized);
        Assert.Equal("three", Mail);
        Assert.Single(Server.TakeRequests("/backend/firstcheck"));
        Assert.Single(Scenes.FindAll<ApplicationBehaviour>());
    }

    [Fact]
    public void ADownloadThatFailsCountsAsOffline()
    {
        Publish(3, "three");
        // A 404 is treated unlike wrong content: the start is not held, and the game runs on the
        // built-in files as if there were no connection.
        Server.Intercept = request => request.Path.EndsWith(".zip", StringComparison.Ordinal) ? Reply.Text("gone", 404) : null;
        Launch();
        Assert.Equal((BuiltInMail, true), (Mail, Features.KUVO().NoInternetConnection));
    }

    [Fact]
    public void AFirstStartOfflineRunsOnTheBuiltInFilesAndChecksInLater()
    {
        Offline = true;
        Launch();
        Assert.Equal((BuiltInMail, true, false), (Mail, Features.KUVO().NoInternetConnection, Features.KUVO().RatingEnabled));
        Assert.Equal("NULL", Features.Save().CurrentSave.Data["ftrs"]["chrnmtr"]["ltsvtm"].AsString);

        Offline = false;
        Relaunch();
        // The offline start never reached the server, so the next check still carries first=1.
        Assert.Equal("1", Assert.Single(Server.TakeRequests("/backend"))["first"]);
        Assert.Equal((false, true), (Features.KUVO().NoInternetConnection, Features.KUVO().RatingEnabled));

        // The same lack of a connection holds the start once WorkWithoutInternet is off.
        Offline = true;
        Client = new() { ApiUrl = "/backend", WorkWithoutInternet = false };
        LaunchUntilAlert();
        Assert.IsType<ErrorAlert>(Assert.Single(Raised));
    }

    [Fact]
    public void AnEntryThatLeavesThePackFolderIsNotUnpacked()
    {
        // The archive is signed with the right secret, so it passes the hash check and has to be
        // stopped while unpacking, with code 11. Three steps up from kuvo/files/3_1 is the data
        // folder, which is where the file would land.
        var archive = InData("evil.zip");
        using (var zip = ZipFile.Open(archive, ZipArchiveMode.Create))
            zip.CreateEntry("../../../escaped.json");
        Announce(File.ReadAllBytes(archive), Sign(archive));

        LaunchUntilAlert();
        Assert.Contains(Lines, line => line.Contains("Name: KUVO Feature. code:11"));
        Assert.False(File.Exists(InData("escaped.json")));
    }

    [Fact]
    public void AnAnnouncedNameThatLeavesThePackFolderFailsTheCheck()
    {
        Publish(3, "three");
        Launch();
        Close();
        File.WriteAllText(InData("private.txt"), "a guess at this must not be confirmed");
        // Four steps up from the Resources folder lead to private.txt, and the announced hash is
        // the true one. If the name were followed, the check would succeed and nothing would be
        // downloaded. One download therefore shows that the name was refused before the hash could
        // count.
        Announce([], "", new JsonObject { ["filename"] = "../../../../private.txt", ["hash"] = Sign(InData("private.txt")) });

        LaunchUntilAlert();
        Assert.Equal(1, Downloads());
    }

    /// <summary>
    /// An empty file, an object in place of the list and broken inner data all make the player
    /// count as new. The last row is readable and has not_first_save set, so firstcheck is not
    /// sent.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("""{"key":"state"}""", true)]
    [InlineData("""[{"key":"state","data":"{broken"}]""", true)]
    [InlineData("""[{"key":"state","data":"{\"version\":0,\"not_first_save\":true}"}]""", false)]
    public void AStateFileThatCannotBeUsedIsReplaced(string content, bool countsAsNew)
    {
        AtomicFile.WriteText(InData("kuvo/state.dic"), content);
        Launch();
        Assert.Equal(countsAsNew, Server.TakeRequests("/backend/firstcheck").Count == 1);

        Close();
        // The stored records differ by case, but after either one the next launch sends a single
        // request without the first flag.
        string[] records = countsAsNew ? ["state", "files_state", "codes_state"] : ["state"];
        Assert.Equal(records, JsonData.Parse(File.ReadAllText(InData("kuvo/state.dic"))).Children.Select(record => record["key"].AsString));
        Launch();
        Assert.Null(Assert.Single(Server.TakeRequests("/backend"))["first"]);
    }

    [Fact]
    public void TheLookupTellsAMissingFileFromAChangedOneAndFindsBundles()
    {
        // The archive must be closed before ToArray, because a zip writes its directory of entries
        // on disposal. The inner using closes the entry's writer before that.
        using var bundle = new MemoryStream();
        using (var zip = new ZipArchive(bundle, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = new StreamWriter(zip.CreateEntry("assets/Greeting.txt").Open()))
            entry.Write("hello");
        Server.Operator.PublishPack(new Dictionary<string, byte[]> { ["extra.json"] = [.. "{}"u8], ["words"] = bundle.ToArray() });
        Launch();

        var files = Features.KUVOFiles();
        Assert.Equal("{}"u8.ToArray(), files.RawByName("extra.json"));
        Assert.Null(files.RawByName("core_defaults.json"));
        // Empty text means that there is no such file, while null means that the file is there but
        // does not fit the salt.
        Assert.Equal("", files.TextByName("nothing.json"));
        Assert.Null(new KUVOFilesFeature(new() { BuiltInSalt = "another" }).TextByName("core_defaults.json"));
        // A bundle entry is found without its folder and extension and regardless of case:
        // GREETING finds assets/Greeting.txt.
        Assert.Equal("hello", files.GetAssetFromBundleByName<string>("words", "GREETING"));
        Assert.Null(files.GetAssetFromBundleByName<string>("words", "farewell"));
        Assert.Null(files.GetAssetFromBundleByName<byte[]>("nothing", "greeting"));
    }

    [Fact]
    public void WithoutWrappingThePlainFilesAreRead()
    {
        Server.Operator.SetSwitches(now => now with { WrappedFiles = false });
        Publish(3, "three");
        // Client, server and built-in files all have to agree on plain content, so each of the
        // three is switched here.
        Client = new() { Version = "1.0", ApiUrl = "/backend", EncryptFiles = false };
        var plain = Directory.GetFiles(Path.Combine(Folders.Content, "config"));
        Files = new() { BuiltInSalt = "", DefaultAssets = [.. plain.Select(file => new TextAsset(file))] };
        Launch();
        Relaunch();
        // No download at the second start shows that the plain pack passes the check as it lies on
        // disk.
        Assert.Equal(("three", 0, 0.3f), (Mail, Downloads(), KUVO.KUVO.StoreTax));
        Assert.Contains("three", File.ReadAllText(InData(PackFile)));
    }

    [Fact]
    public void SwitchesArriveAtEveryCheckAndTheLogHoldsNoKey()
    {
        // NeedAppinfo makes the client send appcheck with its URL scheme, and TimeRatingReset
        // comes out as DayXTimestamp.
        Server.Operator.SetSwitches(now => now with { NeedAppinfo = true, TimeRatingReset = 77 });
        Client = new() { Version = "1.0", ApiUrl = "/backend", UrlScheme = "vorlane", VersionCheckOnResume = true, VerboseLogging = true };
        Launch();
        Settle();
        var client = Features.KUVO();
        Assert.Equal("vorlane", Server.TakeRequests("/backend/appcheck").Single()["app_url"]);
        Assert.Equal((false, true, 77), (client.NeedForceUpdate, client.IsProduction, client.DayXTimestamp));

        Server.Operator.SetSwitches(now => now with { NeedForcedUpdate = true });
        // The new switch arrives without a restart because VersionCheckOnResume is on.
        Minimise(1);
        Assert.True(client.NeedForceUpdate);

        // A repeated agreement is a success with its own status: Outcome gives null both times, so
        // the failure callback is not used.
        List<GDPRStatus> statuses = [];
        for (var i = 0; i < 2; i++)
            Assert.Null(Outcome((done, failed) => client.SignUpPrivacyPolicy("42", "DE", status => { statuses.Add(status); done(); }, failed)));
        Assert.Equal([GDPRStatus.Success, GDPRStatus.Duplicate], statuses);

        // Finding a logged request first proves that verbose logging was on; otherwise the absence
        // of the keys would show nothing.
        Assert.Contains(Lines, line => line.StartsWith("KUVO:: WEB-Request: command: /backend/privacy/agreement", StringComparison.Ordinal));
        Assert.DoesNotContain(Lines, line => line.Contains(Secrets.BackendKey) || line.Contains(Secrets.Backend));
    }

    [Fact]
    public void TheLastRuleThatThePlayerMeetsGivesTheSegmentAndPushedRulesActOneLaunchLater()
    {
        // Rules are read in order and the last one met wins, not the one with the highest id.
        // After the relaunch 6 and 2 are met, while 5 still lacks its days, so 2 gives MEANIE.
        // Three days later 5 is met as well and gives DOLPHIN.
        Server.Operator.PublishPack(new Dictionary<string, string>
        {
            ["kuvo_defaults.json"] = """{"purchasers":[{"id":6},{"id":2},{"id":5,"min_purchase":10,"min_days":3}]}""",
        });
        Launch();
        // The rules have just arrived with the pack, but this launch still works with those it
        // started with.
        Assert.Equal(PurchaserType.NEWBIE, Features.KUVO().GetPurchaserType());
        Manager.Instance!.AddPurchase(10);
        Manager.Instance.AddPurchase(1);

        Relaunch();
        Assert.Equal(PurchaserType.MEANIE, Features.KUVO().GetPurchaserType());
        Minimise(3 * DateUtils.SecondsInDay);
        Assert.Equal(PurchaserType.DOLPHIN, Features.KUVO().GetPurchaserType());
    }

    [Fact]
    public void TheDesktopDescribesItself()
    {
        Device.Country = "RU";
        Launch();
        Assert.Equal(("ru", "https://vorlane.example/ru/stories"), (Features.KUVO().CurrentLocale, Features.CoreDefaults().ShareLink));

        var description = JsonData.Parse(new DesktopAdapter().ExtendedDeviceInfo).Children.ToList();
        // The order and the JSON type of the 16 values are fixed. Entry 11 looks like a number but
        // must stay text, or 3.00 would lose its zeros.
        Assert.Equal("ttnttttttnntnnnt", string.Concat(description.Select(value => value.IsNumber ? 'n' : 't')));
        Assert.Equal(("a2", "3.00"), (description[0].AsString, description[11].AsString));
    }

    /// <summary>
    /// Uses the backend secret, so that a faked pack gets past the hash comparison and the test
    /// reaches the check behind it.
    /// </summary>
    private static string Sign(string file) => Security.GetMD5Hash("abc123", Secrets.Backend, file);

    /// <summary>
    /// The pack sets nothing but the mail address, which makes Mail enough to recognise it.
    /// </summary>
    private void Publish(int version, string mail) =>
        Server.Operator.PublishPack(new Dictionary<string, string> { ["core_defaults.json"] = $$"""{"mail_support":"{{mail}}"}""" }, version);

    /// <summary>Answers as a server that knows the secret but hands out pack 3 with this content.</summary>
    private void Announce(byte[] archive, string hash, params JsonNode[] files)
    {
        const string Zip = "/backend/archive/3_1.zip";
        var pack = new JsonObject { ["version"] = 3, ["player_group"] = 1, ["zip"] = Zip, ["hash"] = hash };
        pack["resources_list"] = new JsonArray(files);
        // A null reply lets the request through to the test server, so firstcheck is still
        // answered as usual.
        Server.Intercept = request => request.Path switch
        {
            Check => Reply.Success(new JsonObject { ["q"] = new JsonObject { ["files"] = pack } }),
            Zip => Reply.Bytes(archive, "application/zip"),
            _ => null,
        };
    }

    /// <summary>
    /// Taking requests also removes them, so a second call in the same launch counts only newer
    /// downloads.
    /// </summary>
    private int Downloads() => Server.TakeRequests("/backend/archive").Count;

    private void Relaunch()
    {
        Close();
        Launch();
    }
}
