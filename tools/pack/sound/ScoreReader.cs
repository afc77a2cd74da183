using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Vorlane.Pack;

/// <summary>Reads a score file; docs/content.md describes the notation.</summary>
internal sealed class ScoreReader
{
    private const int C3 = 48;

    private readonly SourceFile file;
    private readonly YamlMappingNode root;
    private readonly int beats;
    private readonly double beatSeconds;
    private readonly double swing;
    private readonly List<Bar> chords;

    private ScoreReader(SourceFile file)
    {
        this.file = file;
        root = Entries(file.ReadYaml(), "tempo", "beats", "swing", "loop", "room", "peak", "chords", "voices");
        beats = (int)Number(root, "beats", 4, least: 1, most: 12);
        beatSeconds = 60 / Number(root, "tempo", 120, least: 30, most: 600);
        swing = Number(root, "swing", 0.5, least: 0.5, most: 0.75);
        chords = root.Children.TryGetValue("chords", out var symbols) ? Bar.Read(file, symbols, beats) : [];
    }

    public static Score Read(SourceFile file) => new ScoreReader(file).Read();

    private Score Read()
    {
        if (Required(root, "voices") is not YamlSequenceNode { Children.Count: > 0 } list)
            throw file.At(root["voices"]).Error("list at least one voice, each starting with '- instrument: ...'");

        var voices = list.Select(voice => Entries(voice, "instrument", "level", "pan", "reverb", "lowest", "from", "notes")).ToList();
        var barCount = chords.Count > 0 ? chords.Count : voices.Max(voice => FirstBar(voice) + Bars(voice).Count);
        var loops = root.Children.TryGetValue("loop", out var loop)
            && (bool.TryParse(loop.ToString(), out var yes) ? yes : throw file.At(loop).Error("make 'loop' true or false"));
        var score = new Score(
            barCount * beats * beatSeconds,
            loops,
            Number(root, "room", 1, least: 0.1, most: 8),
            Number(root, "peak", -12, least: -60, most: -1),
            voices.ConvertAll(voice => ReadVoice(voice, barCount)));
        return score.Voices.Any(voice => voice.Notes.Count > 0) ? score : throw file.At(list).Error("write at least one note");
    }

    private Voice ReadVoice(YamlMappingNode voice, int barCount)
    {
        var name = Required(voice, "instrument");
        return new Voice(
            Instrument.Named.GetValueOrDefault(name.ToString())
                ?? throw file.At(name).Error($"there is no instrument '{name}'; choose one of {string.Join(", ", Instrument.Named.Keys)}"),
            Number(voice, "level", 1, least: 0.01, most: 4),
            Number(voice, "pan", 0, least: -1, most: 1),
            Number(voice, "reverb", 0.35, least: 0, most: 1),
            ReadNotes(voice, barCount));
    }

    /// <summary>Repeats the voice's bars from its first bar to the end of the piece.</summary>
    private List<Note> ReadNotes(YamlMappingNode voice, int barCount)
    {
        var (bars, first) = (Bars(voice), FirstBar(voice));
        if (first + bars.Count > barCount)
            throw bars[^1].Place.Error($"this voice runs to bar {first + bars.Count} but the chords end at {barCount}; make them agree");
        var lowest = voice.Children.TryGetValue("lowest", out var name)
            ? Chord.ParsePitch(name.ToString()) ?? throw file.At(name).Error("make 'lowest' a note such as C3")
            : C3;

        var notes = new List<Note>();
        var sounding = 0;
        for (var number = first; number < barCount; number++)
        {
            var bar = bars[(number - first) % bars.Count];
            var steps = bar.Symbols.Length;
            for (var step = 0; step < steps; step++)
            {
                var (start, end) = (Time(number, step, steps), Time(number, step + 1, steps));
                if (bar.Symbols[step] == "-")
                {
                    for (var held = sounding; held < notes.Count; held++)
                        notes[held] = notes[held] with { Length = end - notes[held].Start };
                    continue;
                }

                sounding = notes.Count;
                var force = step == 0 ? 1 : step * beats % steps == 0 ? 0.9 : 0.78;
                foreach (var symbol in bar.Symbols[step].Split('+'))
                {
                    var pitches = Pitches(symbol, bar.Place, lowest, () => ChordAt(number, step, steps, bar.Place));
                    notes.AddRange(pitches.Select(pitch => new Note(start, end - start, pitch, force)));
                }
            }
        }

        return notes;
    }

    private static IEnumerable<int> Pitches(string symbol, Place place, int lowest, Func<Chord> chord) => symbol switch
    {
        "." => [],
        "x" => chord().Voicing(lowest),
        [>= '0' and <= '9' and var digit] => [chord().Tone(digit - '0', lowest)],
        _ => [Chord.ParsePitch(symbol) ?? throw place.Error($"replace '{symbol}' with a note such as F#4, a chord tone 0-9, x, - or .")],
    };

    private Chord ChordAt(int bar, int step, int steps, Place asker)
    {
        if (chords.Count == 0)
            throw asker.Error("add 'chords' to the score, or name the notes");
        var symbol = chords[bar].Symbols[step * chords[bar].Symbols.Length / steps];
        return Chord.Parse(symbol)
            ?? throw chords[bar].Place.Error($"replace '{symbol}' with a chord such as C, F#m or G7/B; the kinds are {Chord.KindNames}");
    }

    /// <summary>Swing stretches the first half of every beat and squeezes the second.</summary>
    private double Time(int bar, int step, int steps)
    {
        var (beat, rest) = Math.DivRem(step * beats, steps);
        var halves = 2.0 * rest / steps;
        return (bar * beats + beat + (halves <= 1 ? halves * swing : swing + (halves - 1) * (1 - swing))) * beatSeconds;
    }

    private List<Bar> Bars(YamlMappingNode voice) => Bar.Read(file, Required(voice, "notes"), beats);

    private int FirstBar(YamlMappingNode voice) => (int)Number(voice, "from", 1, least: 1, most: 256) - 1;

    private YamlMappingNode Entries(YamlNode node, params string[] names)
    {
        var stray = node is YamlMappingNode entries ? entries.Children.Keys.FirstOrDefault(key => !names.Contains(key.ToString())) : node;
        return stray is null ? (YamlMappingNode)node : throw file.At(stray).Error($"'{stray}' is none of {string.Join(", ", names)}");
    }

    private YamlNode Required(YamlMappingNode entries, string name) =>
        entries.Children.TryGetValue(name, out var value) ? value : throw file.At(entries).Error($"add '{name}'");

    private double Number(YamlMappingNode entries, string name, double usual, double least, double most)
    {
        if (!entries.Children.TryGetValue(name, out var node))
            return usual;
        var isNumber = double.TryParse(node.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value);
        return isNumber && value >= least && value <= most
            ? value
            : throw file.At(node).Error(FormattableString.Invariant($"make '{name}' a number from {least} to {most}"));
    }
}
