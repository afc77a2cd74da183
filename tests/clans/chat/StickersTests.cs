/*
 * Follows sticker packs from the server's files into the game: downloading, buying, giving,
 * counting uses, and releasing pictures when nobody needs them. Some tests use the storage that
 * the running game holds, others build a StickersCache of their own and feed it bundles that Offer
 * writes into the server's folder and Info describes. Loading runs in the background, so a test
 * starts it and then runs the game until the catalogue or the report arrives. Refusal and Bought
 * wrap the purchase call and keep the part of its answer that a check needs.
 */
using System.IO.Compression;
using System.Text;
using Vorlane.Bundler;
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>The sticker packs as a fresh game downloads them from its server, and what the player owns of them.</summary>
public sealed class StickersTests : ChatStage
{
    private static StickersStorage Stickers => State.Stickers!;

    [Fact]
    public void A_fresh_game_downloads_both_packs_sells_a_sticker_once_and_keeps_it_across_a_restart()
    {
        Launch("""{ "init_crystals": 12 }""");
        Register("Anna");
        RunUntil(() => Stickers.StickersDictionary is not null, 30);

        var catalogue = Stickers.StickersDictionary!;
        // The catalogue merges both packs into one ordered list: 20 stickers, beginning with the
        // fox pack, some of them priced at 0.
        Assert.Equal((20, "fox_hello", 0L, 5L), (catalogue.Count, catalogue.Keys.First(), catalogue["fox_hello"].Price, catalogue["owl_hello"].Price));
        Assert.All(catalogue.Values, sticker => Assert.NotNull(sticker.Picture));
        var golden = catalogue["owl_golden"];
        // A sticker of the type Hided stays out of the panel until the player owns it, as the gift
        // further down shows.
        Assert.Equal((StickerType.Hided, false, true), (golden.StickerType, Stickers.CheckStickerToShow(golden), Stickers.CheckStickerToShow(catalogue["owl_wise"])));

        Assert.Equal(("owl_hello", 0L), Bought("owl_hello"));
        // The price of 5 leaves 7 of the 12 crystals. The refusals that follow must not change
        // that, and the balance is read again after them.
        Assert.Equal((7d, true), (Crystals, Stickers.CheckStickerOwned("owl_hello")));
        Assert.Single(Events("buy_stickers"));
        Assert.Equal((1, "Sticker already bought!"), Refusal("owl_hello"));
        Assert.Equal((1, "Sticker with id:owl_nobody not find!"), Refusal("owl_nobody"));
        Assert.Equal((null, -1L), Bought("owl_sleepy"));
        // A shortage reaches the caller as -1 without a message to rely on, while the analytics
        // event carries the more exact -200.
        Assert.Equal((7d, false, -200L), (Crystals, Stickers.CheckStickerOwned("owl_sleepy"), Events("error_buy_stickers").Single()["parameters"]["error"].AsLong));

        // Gives the sticker without a purchase; owning it is enough to make the hidden one
        // visible.
        Stickers.AddStickerToPlayer("owl_golden", showNewStickerAlert: true);
        Assert.True(Stickers.CheckStickerToShow(golden));
        var texts = GameCore.VLGC.Features.Localization();
        RunUntil(() => Texts.Contains(texts.Get("CHAT_STICKER_NEW_TITLE")) && Texts.Contains(texts.Get(StickersStorage.AddStickerDescriptionKey)));
        Shot("clans_sticker_given");
        Stickers.AddStickerUsage("owl_golden");
        // owl_wise is not owned, so counting a use of it must leave no record; the list read after
        // the restart has no entry for it.
        Stickers.AddStickerUsage("owl_wise");

        Restart();
        RunUntil(() => Stickers.StickersDictionary is not null, 30);
        // The saved stickers come back in the order in which they were acquired, each with its
        // count of uses.
        Assert.Equal(["owl_hello:0", "owl_golden:1"], Stickers.State.StickersById.Values.Select(sticker => $"{sticker.Id}:{sticker.UsageCount}"));
        Assert.Equal(7d, Crystals);
    }

    [Fact]
    public void The_cache_reports_the_packs_that_loaded_warns_of_the_others_and_the_last_user_releases_the_pictures()
    {
        // The second "a" must lose to the first, so the price stays 0 and does not become 3. "b"
        // names a picture that the archive lacks, which costs it the picture but not its place in
        // the pack.
        Offer("doubles.zip", """{ "id": "doubles", "stickers": [{ "id": "a", "picture_path_key": "a" }, { "id": "a", "price": 3 }, { "id": "b", "picture_path_key": "nothing" }] }""", "a");
        // The description breaks off in the middle of the list, so it cannot be parsed.
        Offer("broken.zip", """{ "id": "broken", "stickers": [ """);
        Offer("empty.zip", null);
        Launch();
        Register("Anna");
        RunUntil(() => Stickers.StickersDictionary is not null, 30);

        // A cache apart from the game's own, so its bundles and its count of users do not mix with
        // those of the storage.
        var cache = new StickersCache();
        IReadOnlyDictionary<string, StickerPack>? reported = null;
        cache.OnStickerPacksLoaded += packs => reported = packs;
        // One good bundle among three that fail in different ways: unreadable description, no
        // description, no file. The report must still come, holding just the good one, with a
        // warning in the log for each of the others.
        cache.SetData([Info(1, "doubles.zip"), Info(2, "broken.zip"), Info(3, "empty.zip"), Info(4, "missing.zip")]);
        RunUntil(() => reported is not null, 30);

        var pack = Assert.Single(reported!.Values);
        Assert.Equal(("doubles", "a b", 0L), (pack.Id, string.Join(' ', pack.Stickers.Keys), pack.Stickers["a"].Price));
        Assert.Null(pack.Stickers["b"].Picture);
        Assert.Contains("[StickersCache]: Stickers Dictionary already contains sticker with id:a", Lines);
        Assert.Contains("[StickersCache]: Bundle with id:2] Bundle Config Loading Error", Lines);
        Assert.Contains("[StickersCache]: Bundle with id:3] does not have", Lines);
        Assert.Contains("[StickersCache]: Bundle with id:4] Loading Error", Lines);
        var picture = pack.Stickers["a"].Picture!;
        // The load that SetData began counts as no user: the count goes from 0 to 1 here and back
        // to 0 in the next call, which destroys the pictures.
        cache.LoadStickerBundles();
        cache.UnloadStickerBundles();
        Assert.True(picture.IsDestroyed);

        // The module's first load stays; then two screens need the pictures, and only the second to leave lets them go.
        var first = Stickers.GetStickerData("fox_tea")!.Picture!;
        Stickers.LoadStickersFromCache();
        Stickers.LoadStickersFromCache();
        // Two loads made two users; this takes the count to 1, so the pictures must live on until
        // the next call brings it to 0.
        Stickers.UnloadCachedStickers();
        Assert.False(first.IsDestroyed);
        Stickers.UnloadCachedStickers();
        Assert.True(first.IsDestroyed);
        // After a full release the next load has to bring living pictures again.
        Stickers.LoadStickersFromCache();
        RunUntil(() => Stickers.GetStickerData("fox_tea")!.Picture is { IsDestroyed: false }, 30);
    }

    [Fact]
    public void A_cache_that_found_no_pack_asks_again_when_a_screen_next_needs_the_pictures()
    {
        Launch();
        var cache = new StickersCache();
        IReadOnlyDictionary<string, StickerPack>? reported = null;
        cache.OnStickerPacksLoaded += packs => reported = packs;
        cache.SetData([Info(5, "later.zip")]);
        RunUntil(() => reported is not null, 30);
        // A bundle that cannot be fetched still ends in a report, an empty one, so whoever waits
        // for it is not left hanging.
        Assert.Empty(reported!);

        // The operator puts the pack among the server's files while the game runs.
        Offer("later.zip", """{ "id": "later", "stickers": [{ "id": "c" }] }""");
        // Cleared first, or the wait below would end at once on the earlier, empty report.
        reported = null;
        // SetData is not called again: the cache still knows its bundles, and the earlier failure
        // must not be remembered as a result.
        cache.LoadStickerBundles();
        RunUntil(() => reported is not null, 30);
        Assert.Equal("later", Assert.Single(reported!.Values).Id);
    }

    /// <summary>The download cache keeps a bundle under its version, so a redrawn pack must come with the version the pack gave it.</summary>
    [Fact]
    public void The_shipped_parameters_name_the_sticker_bundles_at_the_versions_that_the_pack_gave_them()
    {
        var index = JsonData.Parse(File.ReadAllText(Path.Combine(Folders.Content, "bundles", "stickers", "index.json")));
        var shipped = JsonData.Parse(File.ReadAllText(Repository.PathOf("content/config/clans_params.json")))["sticker_pack_bundles_info"];
        // Compares the whole content, so a bundle added, dropped or given another version in just
        // one of the two files fails, and the message prints what to copy.
        Assert.True(index.ContentEquals(shipped), $"Copy bundles/stickers/index.json into sticker_pack_bundles_info: {index}");
    }

    private static (long Code, string? Message) Refusal(string id)
    {
        var (_, code, message) = Result<string>((done, fail) => Stickers.TryBuySticker(id, done, fail));
        return (code, message);
    }

    private static (string? Id, long Code) Bought(string id)
    {
        var (value, code, _) = Result<string>((done, fail) => Stickers.TryBuySticker(id, done, fail));
        return (value, code);
    }

    /// <summary>
    /// The path must match the folder that Offer writes to. With two dollar signs in front, single
    /// braces are plain JSON and double ones insert a value.
    /// </summary>
    private static BundleInfo Info(int id, string file) =>
        new(JsonData.Parse($$"""{ "id": {{id}}, "name": "{{file}}", "version": "1", "remote_path_android": "/files/tests/{{file}}" }"""));

    /// <summary>A bundle on the server with this description, and a picture for each name.</summary>
    private void Offer(string file, string? config, params string[] pictures)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Server.DataFolder, "files", "tests")).FullName;
        // Create mode refuses a file that exists already, so each name can be offered once in a
        // test. The archive is complete only when it is disposed, at the end of the method.
        using var zip = ZipFile.Open(Path.Combine(folder, file), ZipArchiveMode.Create);
        if (config is not null)
        {
            // The entry has to be closed before the next is created, since an archive in this mode
            // writes one entry at a time; the braces see to that, here and in the loop.
            using var text = zip.CreateEntry("config.json").Open();
            text.Write(Encoding.UTF8.GetBytes(config));
        }

        // One shipped icon stands in for every picture, as the tests look at names and lifetimes
        // and not at what is drawn.
        var png = File.ReadAllBytes(Path.Combine(Folders.Content, "pictures", "icons", "sticker.png"));
        foreach (var name in pictures)
        {
            using var entry = zip.CreateEntry(name + ".png").Open();
            entry.Write(png);
        }
    }
}
