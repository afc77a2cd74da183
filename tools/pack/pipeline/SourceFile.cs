using System.Text;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vorlane.Pack;

/// <summary>A file of the content. <see cref="Path"/> is relative to the content folder and uses "/" on every system.</summary>
public sealed record SourceFile(string Path, string FullPath)
{
    /// <summary>The text of a generated file, whose <see cref="FullPath"/> is that of the file it was made from.</summary>
    public string? Generated { get; init; }

    /// <summary>True for a part that other files include: its name, or a folder's above it, starts with "_".</summary>
    public bool IsSharedPart => Path.Contains("/_", StringComparison.Ordinal);

    /// <summary>The path below the top folder, without the extension: "art/icons/back.svg" has the address "icons/back".</summary>
    public string Address => System.IO.Path.ChangeExtension(Path[(Path.IndexOf('/') + 1)..], null);

    public Place At(int line) => new(FullPath, Math.Max(line, 1));

    public Place At(YamlNode node) => At((int)node.Start.Line);

    public byte[] ReadBytes() => Generated is null ? File.ReadAllBytes(FullPath) : Encoding.UTF8.GetBytes(Generated);

    public string ReadText() => Generated ?? File.ReadAllText(FullPath);

    /// <summary>Reads a YAML file of "name: value" entries; an empty file has none.</summary>
    public YamlMappingNode ReadYaml()
    {
        var yaml = new YamlStream();
        var scanner = new Scanner(new StringReader(ReadText()));
        try
        {
            yaml.Load(new Parser(scanner));
        }
        catch (YamlException error)
        {
            throw At((int)error.Start.Line).Error(error.Message.StartsWith("Duplicate key", StringComparison.Ordinal)
                ? $"{error.Message}; rename or remove one of the two"
                : $"mend the YAML (put a text that holds any of : , # {{ }} in quotes): {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // This is how the parser trips over an unclosed bracket, with neither a position nor a useful message.
            throw At((int)scanner.CurrentPosition.Line).Error("close the { or [ that is left open on this line or just above it");
        }

        return yaml.Documents switch
        {
            [] => [],
            [{ RootNode: YamlMappingNode entries }] => entries,
            _ => throw At(yaml.Documents[^1].RootNode).Error("write the file as one list of 'name: value' entries"),
        };
    }
}
