using System.Globalization;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Vorlane.Pack.Stories;

/// <summary>A value in a story file. Asking it for a shape that it lacks refuses the file at its line.</summary>
internal sealed partial record Entry(SourceFile File, YamlNode Node)
{
    public Place Place => File.At(Node);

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

    public static Entry Read(SourceFile file) => new(file, file.ReadYaml());

    public Entry? Find(string key) => Fields.FirstOrDefault(field => field.Key.Text == key).Value;

    public int Number(string key) => Find(key) switch
    {
        null => 0,
        { } value when int.TryParse(value.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) => number,
        { } value => throw value.Error($"make '{key}' a whole number, 0 or more"),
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

    public ContentException Unknown(string kind, string name, IReadOnlyCollection<string> known) =>
        Error($"unknown {kind} '{name}'; " + (known.Count > 0 ? $"use one of: {string.Join(", ", known)}" : "there are none yet, so add it"));

    public ContentException Error(string message) => Place.Error(message);

    [GeneratedRegex(@"^[a-z0-9][a-z0-9_-]*\z")]
    private static partial Regex NamePattern();
}
