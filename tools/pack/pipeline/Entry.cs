using System.Globalization;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vorlane.Pack;

/// <summary>A value in a YAML file. Asking it for a shape that it lacks refuses the file at its line.</summary>
internal sealed partial record Entry(SourceFile File, YamlNode Node)
{
    public Place Place => File.At((int)Node.Start.Line);

    public bool IsMap => Node is YamlMappingNode;

    public bool IsText => Node is YamlScalarNode;

    public string Text => Node is YamlScalarNode { Value: { } text } ? text : throw Error("write a plain value here, not a list or entries");

    /// <summary>A text that may go into ids, keys and file names.</summary>
    public string Name => NamePattern().IsMatch(Text)
        ? Text
        : throw Error($"write the name '{Text}' in lower-case Latin letters, digits, '-' and '_' only");

    /// <summary>The items of a list; a value left blank is an empty list.</summary>
    public IReadOnlyList<Entry> Items => Node switch
    {
        YamlSequenceNode items => [.. items.Select(item => this with { Node = item })],
        YamlScalarNode { Value: "" } => [],
        _ => throw Error("write a list here: start each item with '- ', or put them between [ and ]"),
    };

    public IReadOnlyList<(Entry Key, Entry Value)> Fields => Node is YamlMappingNode fields
        ? [.. fields.Select(pair => (this with { Node = pair.Key }, this with { Node = pair.Value }))]
        : throw Error("write 'name: value' entries here");

    public Entry this[string key] => Find(key) ?? throw Error($"add '{key}:' here");

    /// <summary>Reads a YAML file of "name: value" entries; an empty file has none.</summary>
    public static Entry Read(SourceFile file)
    {
        var yaml = new YamlStream();
        var scanner = new Scanner(new StringReader(file.ReadText()));
        try
        {
            yaml.Load(new Parser(scanner));
        }
        catch (YamlException error)
        {
            // The parser blames a tab on the start of the entries around it, but stops reading on the tab's own line.
            var stopped = (int)scanner.CurrentPosition.Line;
            if (IsIndentedWithTab(file, stopped))
                throw file.At(stopped).Error("indent with spaces: YAML takes no tab for indentation");
            throw file.At((int)error.Start.Line).Error(error.Message.StartsWith("Duplicate key", StringComparison.Ordinal)
                ? $"{error.Message}; rename or remove one of the two"
                : $"mend the YAML (put a text that holds any of : , # {{ }} in quotes): {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // This is how the parser trips over an unclosed bracket, with neither a position nor a useful message.
            throw file.At((int)scanner.CurrentPosition.Line).Error("close the { or [ that is left open on this line or just above it");
        }

        return yaml.Documents switch
        {
            [] => new Entry(file, new YamlMappingNode()),
            [{ RootNode: YamlMappingNode entries }] => new Entry(file, entries),
            _ => throw new Entry(file, yaml.Documents[^1].RootNode).Error("write the file as one list of 'name: value' entries"),
        };
    }

    public Entry? Find(string key) => Fields.FirstOrDefault(field => field.Key.Text == key).Value;

    public int Number(string key) => Find(key) switch
    {
        null => 0,
        { } value when int.TryParse(value.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) => number,
        { } value => throw value.Error($"make '{key}' a whole number, 0 or more"),
    };

    public double Number(string key, double usual, double least, double most) => Find(key) switch
    {
        null => usual,
        { } value when double.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number >= least && number <= most => number,
        { } value => throw value.Error(FormattableString.Invariant($"make '{key}' a number from {least} to {most}")),
    };

    public bool Flag(string key) => Find(key)?.OneOf("value", ["true", "false"]) == "true";

    public string OneOf(string kind, IReadOnlyCollection<string> known) => known.Contains(Text) ? Text : throw Unknown(kind, Text, known);

    /// <summary>Refuses any other entry, so that a misspelt one is not silently left out.</summary>
    public Entry Only(params string[] keys)
    {
        foreach (var (key, _) in Fields)
            key.OneOf("entry", keys);
        return this;
    }

    /// <summary>Like <see cref="Only"/>, for texts: between braces a comma ends one, so the rest of it turns up as a name.</summary>
    public Entry OnlyTexts(IReadOnlyList<string> keys) =>
        Fields.FirstOrDefault(field => !keys.Contains(field.Key.Text)).Key is { } stray
            ? throw stray.Error($"'{stray.Text}' is none of {string.Join(", ", keys)}; put a text that holds a comma or braces in quotes")
            : this;

    public ContentException Unknown(string kind, string name, IReadOnlyCollection<string> known) =>
        Error($"unknown {kind} '{name}'; " + (known.Count > 0 ? $"use one of: {string.Join(", ", known)}" : "there are none yet, so add it"));

    public ContentException Error(string message) => Place.Error(message);

    private static bool IsIndentedWithTab(SourceFile file, int line) =>
        file.ReadText().Split('\n').ElementAtOrDefault(line - 1) is { } text && text.TakeWhile(char.IsWhiteSpace).Contains('\t');

    [GeneratedRegex(@"^[a-z0-9][a-z0-9_-]*\z")]
    private static partial Regex NamePattern();
}
