namespace Vorlane.Pack;

/// <summary>Performs a score. The same score always gives the same sound.</summary>
internal static class Synthesiser
{
    /// <summary>
    /// Every sound is packed at the rate that audio devices take as it is, so that nothing is resampled as it plays. The soft instruments of
    /// the music have next to nothing above 12 kHz, so loops are played at half of it and then brought up to it.
    /// </summary>
    private const int Rate = 48_000;

    /// <summary>Notes struck exactly together and equally hard sound like a machine.</summary>
    private const double LoosenessSeconds = 0.009;
    private const double Unevenness = 0.14;

    public static Recording Play(Score score)
    {
        var rate = score.Loops ? Rate / 2 : Rate;
        var tail = score.Loops ? 0 : LoosenessSeconds + score.Voices.Max(voice => voice.Instrument.Release) + score.Room;
        var mix = new Recording(rate, (int)Math.Round((score.Seconds + tail) * rate));
        var intoRoom = new Recording(rate, mix.Length);
        var random = new Random(1);
        foreach (var voice in score.Voices)
        {
            foreach (var note in voice.Notes)
            {
                var sound = Tone.Play(voice.Instrument, note, rate, random);
                var start = (int)((note.Start + LoosenessSeconds * random.NextDouble()) * rate);
                var level = voice.Level * note.Force * (1 - Unevenness * random.NextDouble());
                mix.Add(sound, start, level, voice.Pan);
                intoRoom.Add(sound, start, level * voice.Reverb, voice.Pan);
            }
        }

        // A loop goes through the room twice, so that its start carries the echoes of its end.
        var room = new Room(score.Room, rate);
        if (score.Loops)
            room.Echo(intoRoom);
        mix.Add(room.Echo(intoRoom), 0, 1);

        var levelled = mix.WithPeak(score.Peak);
        return score.Loops ? levelled.LoopAtTwiceTheRate() : levelled.WithoutTail();
    }
}
