/*
 * Checks that bundles are fetched by address and version, kept on the disk, and refused when they
 * are no archive. A fake server holds the body to be downloaded, Zip makes it, and Fetch runs one
 * request to its end. Paths under the content folder are read without the server.
 */
using System.IO.Compression;

namespace Vorlane.Engine.Tests;

public sealed class BundleTests : Stage
{
    private const string Address = "/files/stickers.zip";

    private readonly FakeServer server;

    public BundleTests() => server = new FakeServer { Body = Zip("first") };

    [Fact]
    public void A_version_is_downloaded_once_and_replaces_the_one_before()
    {
        Assert.Equal("first", Fetch(Address, 1).Bundle!.ReadText("config"));
        server.Body = Zip("second");

        // The server already offers the second archive, so "first" can only come from the kept
        // copy. The three spellings used here reach the one entry "Assets/Config.json", whatever
        // their case, folder or extension.
        Assert.Equal("first", Fetch(Address, 1).Bundle!.ReadText("assets/config.json"));
        Assert.Equal("second", Fetch(Address, 2).Bundle!.ReadText("Config.json"));
        Assert.Equal((2, false), (server.Requests.Count, BundleCache.Has(Address, 1)));
    }

    [Fact]
    public void What_is_not_a_bundle_is_never_kept()
    {
        Fetch(Address, 1);
        // The kept file is spoilt while the server still has the good archive, so the same version
        // must come out as a bundle again.
        File.WriteAllText(BundleCache.FileOf(Address, 1), "rotten on the disk");
        Assert.NotNull(Fetch(Address, 1).Bundle);

        server.Body = "<html>Sign in to this network</html>"u8.ToArray();
        Assert.NotNull(Fetch(Address, 2).Error);
        // The failed second version is not kept, and it does not cost the first one its place.
        Assert.Equal((true, false), (BundleCache.Has(Address, 1), BundleCache.Has(Address, 2)));
    }

    [Fact]
    public void A_local_path_is_read_in_place_and_cannot_leave_the_content()
    {
        var shipped = Folders.Content;
        // The content folder is shared static state, so it is put back in the finally block.
        Folders.Content = Directory.CreateDirectory(Path.Combine(Folders.Data, "content")).FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(Folders.Content, "ui.zip"), Zip("inside"));
            // A valid archive, so that its refusal can come only from where it lies.
            File.WriteAllBytes(Path.Combine(Folders.Data, "private.zip"), Zip("outside"));

            Assert.Equal(["assets/config.json"], Fetch(Folders.Content + "/ui.zip", 1).Bundle!.AssetNames);
            Assert.NotNull(Fetch(Folders.Content + "/../private.zip", 1).Error);
            Assert.Empty(server.Requests);
        }
        finally
        {
            Folders.Content = shipped;
        }
    }

    private static BundleFetch Fetch(string address, uint version)
    {
        var fetch = BundleCache.Fetch(address, version);
        // Even a kept or local bundle is not ready on return; callers always have to wait for the
        // completion.
        Assert.False(fetch.IsDone);
        Finish(fetch.Completion);
        return fetch;
    }

    private static byte[] Zip(string config)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so both usings must close before the
        // bytes are taken. ToArray still works on the stream the archive has closed.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry("Assets/Config.json").Open()))
            writer.Write(config);
        return bytes.ToArray();
    }
}
