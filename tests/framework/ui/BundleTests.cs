/*
 * Checks how bundles are downloaded, shared, patched and cached, against a small server that the
 * test owns. The constructor puts a real bundle into the server's files folder as stickers.zip,
 * and Remote builds entries that point there. Loading goes on while the stage runs, so tests wait
 * with RunUntil for a callback or a state. Counting the server's requests then tells a fresh
 * download from a reused one.
 */
using System.IO.Compression;
using Vorlane.Bundler;
using Vorlane.GameCore.Json;
using Vorlane.Resolutor;

namespace Vorlane.Framework.Tests.Ui;

public sealed class BundleTests : Stage
{
    private readonly TestServer server = new(DateTimeOffset.UnixEpoch);
    private readonly BundlerManager bundler;
    /// <summary>
    /// The folder behind the server's /files/ addresses. Tests overwrite files here to serve
    /// damaged bundles.
    /// </summary>
    private readonly string served;

    public BundleTests()
    {
        served = Directory.CreateDirectory(Path.Join(server.DataFolder, "files")).FullName;
        File.Copy(Path.Join(Folders.Content, "bundles", "game_x3.zip"), Path.Join(served, "stickers.zip"));
        bundler = Scenes.Keep("bundler", new BundlerManager());
    }

    [Fact]
    public void A_remote_bundle_is_shared_downloaded_once_for_each_version_and_unloaded_at_zero_uses()
    {
        var entry = Remote("stickers.zip", version: 1);
        var results = new List<BundleLoadInfo>();
        bundler.LoadAssetBundle(entry, loaded =>
        {
            results.Add(loaded);
            // The first caller throws after noting its result. The second caller must still get
            // its own, and the exception must surface once as unhandled.
            throw new InvalidOperationException("A caller's own fault");
        });
        // Asked for while the first load is under way, so both callers share one download, and the
        // bundle then has two uses.
        bundler.LoadAssetBundle(entry, results.Add);
        RunUntil(() => results.Count == 2);
        Assert.Single(TakeUnhandled());
        var bundle = results[0].Bundle!;
        var picture = bundle.LoadAsset<Picture>("Crystal")!;
        Assert.Null(bundle.LoadAsset<string>("crystal"));

        // One use is left after this, so the picture survives. The second unload brings the count
        // to zero and destroys it.
        bundler.UnloadAssetBundle(bundle);
        Assert.False(picture.IsDestroyed);
        bundler.UnloadAssetBundle(results[1].Bundle);
        Assert.True(bundle.Unloaded && picture.IsDestroyed);

        // The bundle was unloaded, but version 1 is still stored, so no new request is made.
        // Version 2 then costs one more.
        Assert.True(Load(Remote("stickers.zip", version: 1)).Success);
        Assert.Single(server.Requests);
        Assert.True(Load(Remote("stickers.zip", version: 2)).Success);
        Assert.Equal(2, server.Requests.Count);
    }

    [Theory]
    [InlineData("""{"is_local":true,"local_path":"{outside}"}""")]
    [InlineData("""{"remote_path_android":"{content}/bundles/game_x3.zip"}""")]
    [InlineData("""{"is_local":true,"local_path":"settings.json"}""")]
    [InlineData("""{"remote_path_android":"file:///etc/hostname"}""")]
    [InlineData("{}")]
    public void An_entry_that_leads_to_no_bundle_fails_without_a_request(string record)
    {
        // The path leads from the content folder to the bundle in the served folder, which does
        // exist, so the load fails because of where it lies.
        var outside = Path.GetRelativePath(Folders.Content, Path.Join(served, "stickers.zip"));
        // The folders are known only at run time, hence the placeholders. Backslashes become
        // slashes because they would start escapes in the JSON.
        record = record.Replace("{outside}", outside).Replace("{content}", Folders.Content).Replace('\\', '/');
        Assert.False(Load(new BundleInfo(JsonData.Parse(record))).Success);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_patch_blanks_what_it_leaves_out_and_reads_odd_values_leniently()
    {
        var known = new BundleInfo(3, "Stickers", 1, isLocal: true, "stickers.zip");
        var bundles = new BundleConfiguration(known);
        // Entry 3 gets version 7 and loses its name, path and local flag, which the patch leaves
        // out. The record with id -1 adds nothing. Entry 4 ends up with the name "New", its
        // version 1.5 read as 0 and its is_local of 0 read as true.
        new CacheAll(bundles).ApplyPatch(JsonData.Parse(
            """{"data":[{"id":3,"version":7},{"id":-1},{"id":"4","version":9},{"id":4,"name":"New","version":1.5,"is_local":0}]}"""));

        Assert.Equal(
            [(3, "", 7u, false, ""), (4, "New", 0u, true, "")],
            bundles.AllBundleInfo.Select(entry => (entry.Id, entry.Name, entry.Version, entry.IsLocal, entry.Path)));
        // The patch changes the entry in place, so references held elsewhere see the new values.
        Assert.Same(known, bundles[3]);
    }

    [Fact]
    public void Preparing_stops_at_the_first_failure_and_can_be_run_again_after_a_patch()
    {
        var ends = new List<string?>();
        var manager = Scenes.Keep("manager", new BundlerManager(new CacheAll(new(Remote("stickers.zip", 1), Remote("missing.zip", 1, id: 2)))));
        // Only finished runs are noted: null for a success, the error text for a failure.
        manager.OnCachingStateChanged += (_, args) => ends.AddRange(args.IsFinished ? [args.Error] : []);
        manager.PrepareCache();
        RunUntil(() => ends.Count == 1);

        // Entry 2 now has the address and version that entry 1 has already stored, so the second
        // run succeeds without another request. The version may be given as a string.
        manager.ApplyPatch(JsonData.Parse($$"""{"data":[{"id":2,"version":"1","remote_path_android":"{{server.Address}}/files/stickers.zip"},{"id":0}]}"""));
        manager.PrepareCache();
        RunUntil(() => ends.Count == 2);
        // Everything is prepared by now, so this call adds neither an ending nor a request.
        manager.PrepareCache();

        Assert.Equal(["Caching failed", null], ends);
        Assert.Equal(["/files/stickers.zip", "/files/missing.zip"], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void A_damaged_bundle_fails_its_cache_and_a_retry_fills_the_atlas_at_the_devices_scale()
    {
        var good = File.ReadAllBytes(Path.Join(served, "stickers.zip"));
        // The first 100 bytes are no readable zip, so the load itself fails, and the message
        // speaks of the request. The later message speaks of the bundle, because there the zip
        // opens but its content is bad.
        File.WriteAllBytes(Path.Join(served, "stickers.zip"), good[..100]);
        Scenes.Keep("scaler", new SafeAreaCanvasScaler { Key = "game" });
        var cache = Scenes.Keep("cache", new GameCache(new BundleStorage(new BundleStorage.StorageItem(Scale.x2, Remote("stickers.zip", 1))), bundler));
        // Initialize can be called again after a failure, and the test does so on the same cache
        // each time.
        cache.Initialize();
        RunUntil(() => cache.State == CacheState.InitializeFailed);
        Assert.Equal("Request for bundleInfo stickers is Failed", cache.ErrorMessage);

        // The zip is whole, but its first picture is not.
        var spoilt = good.ToArray();
        // Blanks bytes 100 to 499. A zip keeps its directory at the end, so the archive still
        // opens.
        spoilt.AsSpan(100, 400).Clear();
        File.WriteAllBytes(Path.Join(served, "stickers.zip"), spoilt);
        cache.Initialize();
        RunUntil(() => cache.State == CacheState.InitializeFailed);
        Assert.Equal("Bundle for bundleInfo stickers is Failed", cache.ErrorMessage);

        // Whole again, with a note beside the atlas that the cache skips with a warning.
        File.WriteAllBytes(Path.Join(served, "stickers.zip"), WithEntry(good, "Notes/readme.txt"));
        cache.Initialize();
        RunUntil(() => cache.Initialized);
        Assert.Equal(new Vector2(96), Finish(UICache.Instance.TakeAtlas("game")!.Get("ticket"))!.Size);
        Assert.Contains("Undefined asset with name 'notes/readme.txt' in ResourceCache", Lines);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// With two dollar signs, double braces insert values and single ones stay as JSON. The name is
    /// "stickers" whatever the file, and the cache's error messages quote it.
    /// </summary>
    private BundleInfo Remote(string file, int version, int id = 1) => new(JsonData.Parse(
        $$"""{"id":{{id}},"name":"stickers","version":{{version}},"remote_path_android":"{{server.Address}}/files/{{file}}"}"""));

    /// <summary>
    /// The bytes are written into an empty stream because one built directly over the array could
    /// not grow. The archive has to be disposed before ToArray, since that is when it writes its
    /// changes, and leaveOpen keeps the stream usable afterwards.
    /// </summary>
    private static byte[] WithEntry(byte[] zip, string name)
    {
        using var bytes = new MemoryStream();
        bytes.Write(zip);
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Update, leaveOpen: true))
            archive.CreateEntry(name);
        return bytes.ToArray();
    }

    /// <summary>
    /// Turns the callback into a return value by running the stage until it has been called. A
    /// failed load returns too, with Success false.
    /// </summary>
    private BundleLoadInfo Load(BundleInfo entry)
    {
        BundleLoadInfo? result = null;
        bundler.LoadAssetBundle(entry, loaded => result = loaded);
        RunUntil(() => result is not null);
        return result!;
    }

    /// <summary>
    /// Marks every known entry for caching, so PrepareCache goes through the whole list.
    /// </summary>
    private sealed class CacheAll(BundleConfiguration bundles) : BundleMetaConfiguration
    {
        /// <summary>
        /// Returns a new list on each call, so a caller that changes it does not touch the
        /// configuration.
        /// </summary>
        public override List<BundleInfo> GenerateAllBundleInfoList() => [.. bundles.AllBundleInfo];

        public override List<BundleInfo> GenerateBundleInfoToCacheList() => GenerateAllBundleInfoList();

        public override void ApplyPatch(JsonData? node) => ApplyPatch(bundles, node);
    }
}
