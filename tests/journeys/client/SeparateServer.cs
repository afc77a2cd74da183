using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;

namespace Vorlane.Journeys;

/// <summary>
/// A server outside the game, for journeys with two players, an operator, or a network that misbehaves.
/// Its clock follows whichever of its games is furthest ahead, from one step to the next.
/// </summary>
public sealed class SeparateServer(string country, X509Certificate2? certificate) : TestServer(DateTimeOffset.UtcNow, country, certificate)
{
    private const string ConfigName = "main_config.json";

    /// <param name="certificate">Has it speak https alone, showing this certificate.</param>
    public static Task<SeparateServer> Start(string country = "US", X509Certificate2? certificate = null) =>
        Task.Run(() => new SeparateServer(country, certificate));

    /// <summary>Publishes the fixture's main_config.json with one value changed.</summary>
    public void PublishConfig(string key, JsonNode value, int? version = null) =>
        PublishConfig(new Dictionary<string, JsonNode> { [key] = value }, shipped: false, version);

    /// <summary>Publishes main_config.json, the fixture's or the shipped game's, with some values changed.</summary>
    public void PublishConfig(IReadOnlyDictionary<string, JsonNode> changes, bool shipped, int? version = null)
    {
        var folder = shipped ? Repository.PathOf("content") : PackedContent.LayerOf("content");
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "config", ConfigName)))!;
        foreach (var (key, value) in changes)
            config[key] = value.DeepClone();
        Operator.PublishPack(new Dictionary<string, string> { [ConfigName] = config.ToJsonString() }, version);
    }

    /// <summary>
    /// What an operator does to have newcomers meet the clans at once: the clans tab open before the first chapter, the sticker packs
    /// offered, and the seeded world of clans if <paramref name="seeded"/>. Each new player starts with <paramref name="crystals"/>, if given.
    /// </summary>
    public void OpenClansToNewcomers(bool shipped = false, bool seeded = false, int? crystals = null)
    {
        Dictionary<string, JsonNode> changes = new() { ["clans_for_newcomers"] = true };
        if (crystals is { } amount)
            changes["init_crystals"] = amount;
        PublishConfig(changes, shipped);
        OfferStickerPacks();
        if (seeded)
            Operator.SeedWorld();
    }

    /// <summary>Puts the game's sticker packs among the files that the server offers, as the operator of a server of one's own does.</summary>
    public void OfferStickerPacks()
    {
        var target = Directory.CreateDirectory(Path.Combine(DataFolder, "files", "stickers")).FullName;
        foreach (var pack in Directory.EnumerateFiles(Path.Combine(DriverProcess.Folder, "content", "bundles", "stickers"), "*.zip"))
            File.Copy(pack, Path.Combine(target, Path.GetFileName(pack)), overwrite: true);
    }

    internal void CatchUpWith(DateTimeOffset now)
    {
        if (now - Clock.GetUtcNow() is { Ticks: > 0 } behind)
            Clock.Advance(behind);
    }
}
