/*
 * Checks the sound code at three stages: reading a score into timed notes, synthesising and
 * resampling a loop, and the finished files that ship. Scores are given as inline YAML through
 * Read, while Shipped loads the packed files as 16-bit samples. The signal tests compare against
 * values worked out from the tone's frequency, not against stored recordings.
 */
using System.Runtime.InteropServices;

namespace Vorlane.Pack.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Patterns_follow_the_chords_and_hold_across_bars()
    {
        var score = Read("""
            tempo: 60
            beats: 2
            swing: 0.75
            chords: Am | G/B
            voices:
              - { instrument: harp, lowest: C3, notes: 0 2 . 4 }
              - { instrument: flute, notes: . Bb4+C#5 | - . }
              - { instrument: glass, from: 2, lowest: C4, notes: x }
            """);

        // Swing 0.75 moves the second half of a beat from 0.5 to 0.75. The figure 0 plays the bass
        // (A, then B for G/B), 2 the chord's third and 4 its root an octave up, placed from C3
        // (48) upwards: 57, 60 and 69 for Am.
        Assert.Equal([(0, 57), (0.75, 60), (1.75, 69), (2, 59), (2.75, 59), (3.75, 67)], score.Voices[0].Notes.Select(n => (n.Start, n.Pitch)));
        // The pair starts on the second beat, and the dash holds it through the first beat of the
        // next bar: 1 + 1 = 2.
        Assert.Equal([(2.0, 70), (2.0, 73)], score.Voices[1].Notes.Select(n => (n.Length, n.Pitch)));
        // An x plays the whole chord, each tone in its first octave from C4 (60) up, so D at 62
        // lies below the root G at 67.
        Assert.Equal([(2.0, 67), (2.0, 71), (2.0, 62)], score.Voices[2].Notes.Select(n => (n.Start, n.Pitch)));
    }

    [Fact]
    public void A_loop_is_in_tune_and_its_last_note_rings_on_into_its_start()
    {
        var loop = Synthesiser.Play(Read("{ tempo: 120, loop: true, voices: [{ instrument: celesta, notes: . . . A4 }] }"));

        Assert.Equal(2 * loop.Rate, loop.Length);
        // The first half second of the score is a rest, so sound there can only be the last note's
        // tail. A4 is 440 Hz, which gives about 220 upward crossings in half a second.
        Assert.InRange(Enumerable.Range(0, loop.Rate / 2).Count(i => loop.Left[i] < 0 && loop.Left[i + 1] >= 0), 219, 221);
    }

    [Theory]
    [InlineData(440)]
    [InlineData(5_000)]
    [InlineData(10_000)]
    public void A_loop_at_twice_its_rate_plays_the_same_tone_all_round_its_seam(int hertz)
    {
        // A tenth of a second holds a whole number of periods of each, so the tone runs on unbroken across the seam.
        var loop = new Recording(24_000, 2_400);
        // The right channel runs 100 samples ahead so that swapped or copied channels show up; at
        // twice the rate that lead is 200 samples.
        for (var i = 0; i < loop.Length; i++)
            (loop.Left[i], loop.Right[i]) = (Tone(i, 24_000), Tone(i + 100, 24_000));

        var doubled = loop.LoopAtTwiceTheRate();

        Assert.Equal((48_000, 4_800), (doubled.Rate, doubled.Length));
        Assert.InRange(Enumerable.Range(0, doubled.Length).Max(i => Math.Abs(doubled.Left[i] - Tone(i, 48_000))), 0, 1.0 / short.MaxValue);
        Assert.InRange(Enumerable.Range(0, doubled.Length).Max(i => Math.Abs(doubled.Right[i] - Tone(i + 200, 48_000))), 0, 1.0 / short.MaxValue);

        // Taking the remainder in whole numbers before the division keeps the phase exact for late
        // samples.
        float Tone(int sample, int rate) => (float)(0.5 * Math.Sin(Math.Tau * (hertz * sample % rate) / rate));
    }

    [Fact]
    public void Shipped_music_joins_smoothly_and_sits_below_effects_that_end_in_silence()
    {
        var (music, effects) = (Shipped("music"), Shipped("effects"));

        Assert.All(music, track =>
        {
            // A click is a bend in the wave far sharper than those around it.
            short[] join = [.. track[^500..], .. track[..500]];
            // Each value is the second difference around join[i]. The end meets the start between
            // join[499] and join[500], so entries 498 and 499 are the bends at the seam.
            var bends = Enumerable.Range(1, 998).Select(i => Math.Abs(join[i - 1] - 2 * join[i] + join[i + 1])).ToArray();
            Assert.InRange(bends[498..500].Max(), 0, bends[..498].Concat(bends[500..]).Max());
        });
        Assert.All(effects, effect => Assert.Equal((0, 0), (effect[0], effect[^1])));
        Assert.True(music.Max(Peak) < effects.Min(Peak));
        // The loudest track and the loudest effect together must fit in 16 bits, or mixing them
        // could clip. An empty folder fails too, since Max throws on no elements.
        Assert.True(music.Max(Peak) + effects.Max(Peak) < short.MaxValue);
    }

    /// <summary>
    /// The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
    /// counterpart in 16 bits.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));

    /// <summary>The left channel of each sound that the build has packed beside the tests.</summary>
    private static List<short[]> Shipped(string folder) =>
    [
        .. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "audio", folder)).Select(file =>
            MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(44)).ToArray().Where((_, i) => i % 2 == 0).ToArray()),
    ];

    private static Score Read(string yaml) => ScoreReader.Read(new SourceFile("audio/a.yaml", "a.yaml") { Generated = yaml });
}
