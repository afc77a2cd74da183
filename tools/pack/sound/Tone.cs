/*
 * Renders one note as stereo samples. The constructor works out two curves over the note's length,
 * its loudness and its phase; AddSine shapes the overtones with both, and AddNoise uses the
 * loudness alone. Random numbers are drawn in a fixed order, first the vibrato speed, then the
 * phases, then the noise. Synthesiser shares one generator between its notes, so an added or moved
 * draw changes the notes that follow too.
 */
namespace Vorlane.Pack;

/// <summary>One note on one instrument, built up from sine waves and a band of noise.</summary>
internal sealed class Tone
{
    /// <summary>
    /// A power of two, so that Wave can wrap round the table with a mask.
    /// </summary>
    private const int TableSize = 1 << 14;
    private const double Inaudible = 1e-4;
    private const double DropSeconds = 0.015;

    private static readonly float[] Sine = [.. Enumerable.Range(0, TableSize).Select(i => (float)Math.Sin(Math.Tau * i / TableSize))];

    private readonly int rate;
    private readonly Random random;
    private readonly float[] envelope;

    /// <summary>How many periods of the note's frequency have passed at each sample, with vibrato and drop counted in.</summary>
    private readonly double[] periods;

    private Tone(Instrument instrument, double seconds, double frequency, int rate, Random random)
    {
        (this.rate, this.random) = (rate, random);
        envelope = new float[(int)((seconds + instrument.Release) * rate)];
        periods = new double[envelope.Length + 1];
        var vibratoHertz = 4.6 + random.NextDouble();
        for (var i = 0; i < envelope.Length; i++)
        {
            var time = (double)i / rate;
            var rise = Math.Min(time / instrument.Attack, 1);
            var fall = Math.Min(1 - (time - seconds) / instrument.Release, 1);
            // The rise is an S-curve over the attack. The fall stays at 1 for the note's length
            // and then drops to 0 over the release; halfway through it is 0.5 cubed, or 0.125.
            // Attack must be above 0, or the first sample would be 0 / 0.
            envelope[i] = (float)(rise * rise * (3 - 2 * rise) * fall * fall * fall);

            // A player lets the vibrato grow as the note is held.
            var cents = instrument.Vibrato * Math.Min(time * 2, 1) * Wave(time * vibratoHertz)
                + instrument.Drop * Math.Exp(-time / DropSeconds);
            // A running sum keeps the wave unbroken while the pitch moves; frequency times time
            // would make it jump.
            periods[i + 1] = periods[i] + frequency * Ratio(cents) / rate;
        }
    }

    public static Recording Play(Instrument instrument, Note note, int rate, Random random)
    {
        var frequency = 440 * Ratio((note.Pitch - 69) * 100);
        var highest = rate * 0.45;
        var tone = new Tone(instrument, note.Length, frequency, rate, random);
        var sound = new Recording(rate, tone.envelope.Length);

        // An overtone past half the sample rate would fold back as a wrong note.
        foreach (var overtone in instrument.Overtones.Where(overtone => overtone.Ratio * frequency < highest))
        {
            // The sines of an overtone start at one phase in both channels, so without chorus left
            // and right are identical.
            var phase = random.NextDouble();
            tone.AddSine(sound.Left, overtone, 0, phase);
            tone.AddSine(sound.Right, overtone, 0, phase);
            if (instrument.Chorus > 0)
            {
                var twin = overtone with { Level = overtone.Level * 0.45 };
                tone.AddSine(sound.Left, twin, -instrument.Chorus, phase);
                tone.AddSine(sound.Right, twin, instrument.Chorus * 1.3, phase);
            }
        }

        if (instrument.Noise is { } noise)
            tone.AddNoise(sound, noise, Math.Min(noise.Ratio * frequency, highest));
        return sound;
    }

    private void AddSine(float[] samples, Overtone overtone, double cents, double phase)
    {
        var (level, decay, ratio) = (overtone.Level, DecayPerSample(overtone), overtone.Ratio * Ratio(cents));
        for (var i = 0; i < samples.Length && level > Inaudible; i++, level *= decay)
            samples[i] += (float)level * envelope[i] * Wave(phase + periods[i] * ratio);
    }

    /// <summary>White noise through a two-pole band-pass filter about an octave wide.</summary>
    private void AddNoise(Recording sound, Overtone noise, double frequency)
    {
        var (sine, cosine) = Math.SinCos(Math.Tau * frequency / rate);
        var width = sine / 2.4;
        // A narrow band lets less noise power through, so dividing by the root of its width keeps
        // the loudness about even.
        var (level, decay) = (noise.Level / Math.Sqrt(width), DecayPerSample(noise));
        double last = 0, beforeLast = 0;
        for (var i = 0; i < sound.Length && level > Inaudible; i++, level *= decay)
        {
            var state = (random.NextDouble() * 2 - 1 + 2 * cosine * last - (1 - width) * beforeLast) / (1 + width);
            var sample = (float)(width * (state - beforeLast) * level) * envelope[i];
            (beforeLast, last) = (last, state);
            sound.Left[i] += sample;
            sound.Right[i] += sample;
        }
    }

    /// <summary>
    /// The level falls to about 37% in Decay seconds, so one that starts at 1 drops below Inaudible
    /// after about 9.2 times Decay.
    /// </summary>
    private double DecayPerSample(Overtone overtone) => Math.Exp(-1 / (overtone.Decay * rate));

    /// <summary>
    /// The mask keeps only the fraction of a period: 2.25 periods give 36864, which wraps to 4096,
    /// a quarter of the table.
    /// </summary>
    private static float Wave(double periods) => Sine[(long)(periods * TableSize) & (TableSize - 1)];

    private static double Ratio(double cents) => double.Exp2(cents / 1200);
}
