using System.Text;
using System.Text.Json;

namespace Vorlane.Pack;

/// <summary>A file of the content. <see cref="Path"/> is relative to the content folder and uses "/" on every system.</summary>
public sealed record SourceFile(string Path, string FullPath)
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The text of a generated file, whose <see cref="FullPath"/> is that of the file it was made from.</summary>
    public string? Generated { get; init; }

    /// <summary>True for a part that other files include: its name, or a folder's above it, starts with "_".</summary>
    public bool IsSharedPart => Path.Contains("/_", StringComparison.Ordinal);

    /// <summary>The path below the top folder, without the extension: "art/icons/back.svg" has the address "icons/back".</summary>
    public string Address => System.IO.Path.ChangeExtension(Path[(Path.IndexOf('/') + 1)..], null);

    public Place At(int line) => new(FullPath, Math.Max(line, 1));

    public byte[] ReadBytes() => Generated is null ? File.ReadAllBytes(FullPath) : Encoding.UTF8.GetBytes(Generated);

    public string ReadText() => Generated ?? File.ReadAllText(FullPath);

    /// <summary>The value under these names, one inside the other, or null. JSON that the game could not parse is refused.</summary>
    public JsonElement? ReadJson(params string[] names)
    {
        try
        {
            var value = JsonElement.Parse(ReadText(), Lenient);
            foreach (var name in names)
            {
                if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty(name, out value))
                    return null;
            }

            return value;
        }
        catch (JsonException error)
        {
            throw At((int)(error.LineNumber ?? 0) + 1).Error($"mend the JSON: {error.Message}");
        }
    }
}
