namespace Vorlane.Pack;

/// <summary>Reverberation: eight delay lines that feed one another, losing level and treble on each trip.</summary>
internal sealed class Room
{
    private const double TrebleHertz = 4200;

    /// <summary>No two share a factor, so their echoes do not pile up into a pitch.</summary>
    private static readonly double[] DelayMilliseconds = [23, 31, 41, 47, 59, 71, 83, 97];

    private readonly float[][] lines;
    private readonly float[] gains;
    private readonly float[] echoes = new float[DelayMilliseconds.Length];
    private readonly float damping;
    private int time;

    /// <param name="seconds">How long an echo takes to fall by 60 decibels.</param>
    public Room(double seconds, int rate)
    {
        // A short reverberation belongs to a small room.
        var size = Math.Clamp(seconds / 2, 0.25, 1);
        lines = Array.ConvertAll(DelayMilliseconds, delay => new float[(int)(delay * size * rate / 1000) | 1]);
        gains = Array.ConvertAll(lines, line => (float)Math.Pow(0.001, line.Length / (seconds * rate)));
        damping = (float)(1 - Math.Exp(-Math.Tau * TrebleHertz / rate));
    }

    /// <summary>The echoes alone. The room keeps ringing from one call into the next.</summary>
    public Recording Echo(Recording sound)
    {
        var result = new Recording(sound.Rate, sound.Length);
        for (var i = 0; i < sound.Length; i++, time++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
                sum += echoes[n] += damping * (lines[n][time % lines[n].Length] * gains[n] - echoes[n]);

            // Taking twice the mean from each line spreads every echo over all of them without adding energy.
            for (var n = 0; n < lines.Length; n++)
                lines[n][time % lines[n].Length] = echoes[n] - 2 * sum / lines.Length + (n % 2 == 0 ? sound.Left[i] : sound.Right[i]);

            result.Left[i] = (echoes[0] - echoes[3] + echoes[5] - echoes[6]) / 2;
            result.Right[i] = (echoes[1] - echoes[2] + echoes[4] - echoes[7]) / 2;
        }

        return result;
    }
}
