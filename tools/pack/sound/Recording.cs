namespace Vorlane.Pack;

/// <summary>Stereo sound, with full scale at 1.</summary>
internal sealed class Recording(int rate, int length)
{
    private static readonly Lazy<float[]> HalfwayTaps = new(MakeHalfwayTaps);

    public int Rate => rate;
    public int Length => length;
    public float[] Left { get; } = new float[length];
    public float[] Right { get; } = new float[length];

    /// <summary>Mixes a sound in. What runs past the end comes round to the start, as the last notes of a loop must.</summary>
    public void Add(Recording sound, int start, double level, double pan = 0)
    {
        var (left, right) = ((float)(level * Math.Sqrt(1 - pan)), (float)(level * Math.Sqrt(1 + pan)));
        for (var i = 0; i < sound.Length; i++)
        {
            var at = (start + i) % length;
            Left[at] += sound.Left[i] * left;
            Right[at] += sound.Right[i] * right;
        }
    }

    /// <summary>A copy whose loudest sample is at the given level in decibels.</summary>
    public Recording WithPeak(double decibels)
    {
        var scaled = new Recording(rate, length);
        scaled.Add(this, 0, Math.Pow(10, decibels / 20) / Enumerable.Range(0, length).Max(LevelAt));
        return scaled;
    }

    /// <summary>A copy that fades out where the sound has all but died away.</summary>
    public Recording WithoutTail()
    {
        const float Faint = 0.001f;
        var fade = rate / 20f;
        var end = Enumerable.Range(0, length).LastOrDefault(i => LevelAt(i) > Faint);
        var cut = new Recording(rate, Math.Min(length, end + (int)fade));
        for (var i = 0; i < cut.Length; i++)
        {
            var gain = Math.Min((cut.Length - 1 - i) / fade, 1);
            (cut.Left[i], cut.Right[i]) = (Left[i] * gain, Right[i] * gain);
        }

        return cut;
    }

    /// <summary>
    /// A loop at twice the rate, which sounds the same: each sample is kept, and one is added halfway to the next, read through a windowed
    /// sinc. The loop's end leads into its start, so the seam stays as smooth as the rest.
    /// </summary>
    public Recording LoopAtTwiceTheRate()
    {
        var doubled = new Recording(2 * rate, 2 * length);
        Fill(doubled.Left, Left);
        Fill(doubled.Right, Right);
        return doubled;

        void Fill(float[] into, float[] from)
        {
            var taps = HalfwayTaps.Value;
            var around = new float[length + 2 * taps.Length];
            for (var i = 0; i < around.Length; i++)
                around[i] = from[(((i - taps.Length) % length) + length) % length];

            for (var i = 0; i < length; i++)
            {
                var halfway = 0f;
                for (var tap = 0; tap < taps.Length; tap++)
                    halfway += taps[tap] * (around[taps.Length + i - tap] + around[taps.Length + i + 1 + tap]);
                (into[2 * i], into[2 * i + 1]) = (from[i], halfway);
            }
        }
    }

    /// <summary>The bytes of a WAV file with 16-bit samples.</summary>
    public byte[] ToWave()
    {
        const short Pcm = 1, Channels = 2, Bits = 16, FrameBytes = Channels * Bits / 8;
        using var bytes = new MemoryStream();
        using var wave = new BinaryWriter(bytes);
        wave.Write("RIFF"u8);
        wave.Write(36 + length * FrameBytes);
        wave.Write("WAVEfmt "u8);
        wave.Write(16);
        wave.Write(Pcm);
        wave.Write(Channels);
        wave.Write(rate);
        wave.Write(rate * FrameBytes);
        wave.Write(FrameBytes);
        wave.Write(Bits);
        wave.Write("data"u8);
        wave.Write(length * FrameBytes);
        for (var i = 0; i < length; i++)
        {
            wave.Write((short)MathF.Round(Left[i] * short.MaxValue));
            wave.Write((short)MathF.Round(Right[i] * short.MaxValue));
        }

        return bytes.ToArray();
    }

    private float LevelAt(int i) => Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i]));

    /// <summary>
    /// The weights of the samples on either side of a point halfway between two, nearest first: a sinc under a Kaiser window of 48 samples
    /// a side. At 24 kHz it keeps everything up to 11.3 kHz within a thousandth of a decibel, and takes at least 88 dB off the mirror images
    /// that would sound from 12.7 kHz up.
    /// </summary>
    private static float[] MakeHalfwayTaps()
    {
        const int Side = 48;
        const double Beta = 8.6;
        var weights = Enumerable.Range(0, Side).Select(tap =>
        {
            var offset = tap + 0.5;
            return Math.Sin(Math.PI * offset) / (Math.PI * offset) * Bessel(Beta * Math.Sqrt(1 - offset * offset / (Side * Side))) / Bessel(Beta);
        }).ToArray();

        // Both sides together must add up to one, or a steady level would waver between the old samples and the new.
        var sum = 2 * weights.Sum();
        return [.. weights.Select(weight => (float)(weight / sum))];
    }

    /// <summary>The modified Bessel function of the first kind and order zero, from its series.</summary>
    private static double Bessel(double x)
    {
        double sum = 1, term = 1;
        for (var k = 1; term > 1e-12 * sum; k++)
        {
            term *= x * x / (4.0 * k * k);
            sum += term;
        }

        return sum;
    }
}
