using System.Text.Json;

namespace Vorlane.Pack.Stories;

/// <summary>The game shows a chapter's own price but charges the configured one, so every chapter is packed with the configured one.</summary>
internal static class ChapterPrice
{
    private const string Key = "restart_chapter_price";

    /// <summary>A chapter without a price never counts as opened, so its reader would never be offered to continue.</summary>
    private const int Least = 1;

    public static int Read(SourceTree sources)
    {
        if (sources.Find("config/main_config.json") is not { } file)
            return Least;

        if (file.ReadJson(Key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var price) && price >= Least)
            return price;

        var line = Array.FindIndex(file.ReadText().Split('\n'), row => row.Contains(Key, StringComparison.Ordinal)) + 1;
        throw file.At(line).Error($"make \"{Key}\" a whole number, {Least} or more: it is what a chapter costs in tickets");
    }
}
