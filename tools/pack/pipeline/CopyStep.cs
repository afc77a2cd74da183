using System.Text.Json;

namespace Vorlane.Pack;

/// <summary>Ships the files that the game reads as they are, refusing JSON that it could not parse.</summary>
internal static class CopyStep
{
    public static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static void Run(PackContext pack)
    {
        var files = pack.Sources.Under("fonts").Concat(pack.Sources.Under("config")).Append(pack.Sources.Find("settings.json"));
        pack.ForEach(files.OfType<SourceFile>(), file =>
        {
            if (file.Path.EndsWith(".json", StringComparison.Ordinal))
                CheckJson(file);
            pack.Output.Add(file.Path, file.ReadBytes());
        });
    }

    private static void CheckJson(SourceFile file)
    {
        try
        {
            JsonDocument.Parse(file.ReadText(), Lenient).Dispose();
        }
        catch (JsonException error)
        {
            throw file.At((int)(error.LineNumber ?? 0) + 1).Error($"mend the JSON: {error.Message}");
        }
    }
}
