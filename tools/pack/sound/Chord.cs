using System.Text.RegularExpressions;

namespace Vorlane.Pack;

/// <summary>A chord symbol such as "F#m7" or "D/A". Root and bass are semitones above C; the tones are semitones above the root.</summary>
internal sealed partial record Chord(int Root, int Bass, int[] Tones)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
    };

    public static string KindNames => string.Join(", ", Kinds.Keys.Skip(1));

    public static Chord? Parse(string symbol)
    {
        var parts = Symbol().Match(symbol).Groups;
        if (!parts[0].Success || !Kinds.TryGetValue(parts["kind"].Value, out var tones))
            return null;
        return new Chord(Semitone(parts["root"].Value), Semitone(parts[parts["bass"].Success ? "bass" : "root"].Value), tones);
    }

    /// <summary>The pitch of a note name such as "C4" or "Bb2".</summary>
    public static int? ParsePitch(string name) => NoteName().IsMatch(name) ? Semitone(name[..^1]) + 12 * (name[^1] - '0' + 1) : null;

    /// <summary>0 is the bass note, 1 the root and 2 the next tone up; past the last tone the chord repeats an octave higher.</summary>
    public int Tone(int number, int lowest) => number == 0
        ? Above(lowest, Bass)
        : Above(lowest, Root) + Tones[(number - 1) % Tones.Length] + 12 * ((number - 1) / Tones.Length);

    /// <summary>All tones folded into one octave, so that one chord moves to the next by small steps.</summary>
    public IEnumerable<int> Voicing(int lowest) => Tones.Select(tone => Above(lowest, Root + tone));

    private static int Above(int lowest, int semitone) => lowest + ((semitone - lowest) % 12 + 12) % 12;

    private static int Semitone(string letter) => "C D EF G A B".IndexOf(letter[0]) + letter[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<kind>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
