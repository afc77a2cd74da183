namespace Vorlane.Pack;

/// <summary>Stereo sound, with full scale at 1.</summary>
internal sealed class Recording(int rate, int length)
{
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
}
