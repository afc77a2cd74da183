/*
 * Turns a score file into notes with a start, length, pitch and force in plain numbers. The
 * constructor reads the settings and chord bars into fields that stay as they are afterwards. Read
 * then settles how many bars the piece has, which all its voices share, and reads voice by voice.
 * Within a voice, Pitches turns a symbol into pitches, asking ChordAt for the chord in force,
 * while Time turns steps into seconds.
 */
namespace Vorlane.Pack;

/// <summary>Reads a score file; docs/content.md describes the notation.</summary>
internal sealed class ScoreReader
{
    private const int C3 = 48;

    private readonly Entry root;
    private readonly int beats;
    private readonly double beatSeconds;
    private readonly double swing;
    private readonly List<Bar> chords;

    private ScoreReader(SourceFile file)
    {
        root = Entry.Read(file).Only("tempo", "beats", "swing", "loop", "room", "peak", "chords", "voices");
        beats = (int)root.Number("beats", 4, least: 1, most: 12);
        beatSeconds = 60 / root.Number("tempo", 120, least: 30, most: 600);
        swing = root.Number("swing", 0.5, least: 0.5, most: 0.75);
        chords = root.Find("chords") is { } symbols ? Bar.Read(symbols, beats) : [];
    }

    public static Score Read(SourceFile file) => new ScoreReader(file).Read();

    private Score Read()
    {
        if (root["voices"].Items is not [_, ..] list)
            throw root["voices"].Error("list at least one voice, each starting with '- instrument: ...'");

        var voices = list.Select(voice => voice.Only("instrument", "level", "pan", "reverb", "lowest", "from", "notes")).ToList();
        // With chords, their count sets the length; without them, the voice that ends last does:
        // one with 'from' 3 and 4 bars of notes gives 2 + 4 = 6.
        var barCount = chords.Count > 0 ? chords.Count : voices.Max(voice => FirstBar(voice) + Bars(voice).Count);
        var score = new Score(
            barCount * beats * beatSeconds,
            root.Flag("loop"),
            root.Number("room", 1, least: 0.1, most: 8),
            root.Number("peak", -12, least: -60, most: -1),
            voices.ConvertAll(voice => ReadVoice(voice, barCount)));
        return score.Voices.Any(voice => voice.Notes.Count > 0) ? score : throw root["voices"].Error("write at least one note");
    }

    private Voice ReadVoice(Entry voice, int barCount)
    {
        var name = voice["instrument"];
        return new Voice(
            Instrument.Named.GetValueOrDefault(name.Text)
                ?? throw name.Error($"there is no instrument '{name.Text}'; choose one of {string.Join(", ", Instrument.Named.Keys)}"),
            voice.Number("level", 1, least: 0.01, most: 4),
            voice.Number("pan", 0, least: -1, most: 1),
            voice.Number("reverb", 0.35, least: 0, most: 1),
            ReadNotes(voice, barCount));
    }

    /// <summary>Repeats the voice's bars from its first bar to the end of the piece.</summary>
    private List<Note> ReadNotes(Entry voice, int barCount)
    {
        var (bars, first) = (Bars(voice), FirstBar(voice));
        if (first + bars.Count > barCount)
            throw bars[^1].Place.Error($"this voice runs to bar {first + bars.Count} but the chords end at {barCount}; make them agree");
        var lowest = voice.Find("lowest") is { } name
            ? Chord.ParsePitch(name.Text) ?? throw name.Error("make 'lowest' a note such as C3")
            : C3;

        var notes = new List<Note>();
        // Index of the first note struck by the latest step that was not '-'. It lives outside the
        // bar loop, so a note can be held over the bar line. After a '.' it equals the count of
        // notes, so a '-' there lengthens nothing.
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
                // With 4 beats and 8 steps, steps 2, 4 and 6 fall on a beat and get 0.9, the odd
                // ones 0.78.
                var force = step == 0 ? 1 : step * beats % steps == 0 ? 0.9 : 0.78;
                foreach (var symbol in bar.Symbols[step].Split('+'))
                {
                    // The chord is looked up only for 'x' and digits, so a score that names its
                    // notes needs no chords.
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
        // Spreads the bar's chords evenly over the voice's steps: with 2 chords and 8 steps, step
        // 3 gives 6 / 8 = 0 and step 4 gives 8 / 8 = 1.
        var symbol = chords[bar].Symbols[step * chords[bar].Symbols.Length / steps];
        return Chord.Parse(symbol)
            ?? throw chords[bar].Place.Error($"replace '{symbol}' with a chord such as C, F#m or G7/B; the kinds are {Chord.KindNames}");
    }

    /// <summary>Swing stretches the first half of every beat and squeezes the second.</summary>
    private double Time(int bar, int step, int steps)
    {
        // With 4 beats, 8 steps and swing 0.6, step 3 gives beat 1 and rest 4, so halves is 1 and
        // the time is 1.6 beats into the bar. When step equals steps, the result is the start of
        // the next bar, so a bar's last note ends just there.
        var (beat, rest) = Math.DivRem(step * beats, steps);
        var halves = 2.0 * rest / steps;
        return (bar * beats + beat + (halves <= 1 ? halves * swing : swing + (halves - 1) * (1 - swing))) * beatSeconds;
    }

    private List<Bar> Bars(Entry voice) => Bar.Read(voice["notes"], beats);

    /// <summary>
    /// Bars are counted from 1 in the file and from 0 in the code.
    /// </summary>
    private static int FirstBar(Entry voice) => (int)voice.Number("from", 1, least: 1, most: 256) - 1;
}
