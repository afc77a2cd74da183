using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vorlane.Pack;

/// <summary>One bar of a score as it is written: symbols that share the bar's length equally.</summary>
internal sealed record Bar(string[] Symbols, Place Place)
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>Splits a text into bars at "|" and at the ends of its lines.</summary>
    public static List<Bar> Read(Entry entry, int beats)
    {
        if (entry.Node is not YamlScalarNode { Value: { } text } scalar || text.All(letter => letter == '|' || char.IsWhiteSpace(letter)))
            throw entry.Error("write at least one bar here, as in 'C4 - E4 . | G4'");

        var firstLine = entry.Place.Line + (scalar.Style == ScalarStyle.Literal ? 1 : 0);
        var bars = text.Split('\n')
            .SelectMany((line, index) => line.Split('|', Tidy)
                .Select(bar => new Bar(bar.Split(' ', Tidy), entry.File.At(firstLine + index))))
            .ToList();
        return bars.Find(bar => bar.Symbols.Length % beats != 0 && beats % bar.Symbols.Length != 0) is { } uneven
            ? throw uneven.Place.Error($"'{string.Join(' ', uneven.Symbols)}' does not divide into {beats} beats; add or remove a symbol")
            : bars;
    }
}
