/*
 * Plays generated WAV files through real Speakers and checks the mixed samples against those
 * written. The constructor points the content folder at a temporary one, Wave writes a clip there,
 * and Play opens the speakers, starts the clip and hooks Catch into the device. SDL's audio thread
 * then fills the static Caught list, while the tests wait in Heard for enough frames and judge a
 * Snapshot. Samples are interleaved stereo, so an index into them is twice a frame number.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlane.Desktop.Tests;

/// <summary>
/// The speakers on SDL's dummy device, which plays in real time with no sound card, and what it plays, caught as each buffer is mixed
/// and rounded back to 16 bits.
/// </summary>
[Collection(nameof(Sdl))]
public sealed class SpeakersTests : IDisposable
{
    /// <summary>
    /// Filled on the audio thread and read by the test, so its own lock is held for each access. It
    /// outlives a test, which is why Play clears it.
    /// </summary>
    private static readonly List<short> Caught = [];
    private static int caughtRate;

    private readonly string content = Directory.CreateTempSubdirectory("vorlane-speakers-").FullName;
    private readonly string shippedContent = Folders.Content;
    private Speakers? speakers;

    static SpeakersTests() => SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy"u8);

    public SpeakersTests()
    {
        Folders.Content = content;
        Directory.CreateDirectory(Path.Combine(content, "audio"));
    }

    public void Dispose()
    {
        // The device goes before its subsystem, and the folder last, when nothing plays from it. A
        // test that failed before Play has no speakers to dispose.
        speakers?.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Folders.Content = shippedContent;
        Directory.Delete(content, recursive: true);
    }

    [Theory]
    [InlineData(4_801)]
    [InlineData(20_011)]
    public async Task A_loop_plays_the_samples_of_its_file_as_they_are_round_and_round(int frames)
    {
        var samples = Noise(frames, seed: frames);
        // Listening begins after the loop does, so the capture may open part way through a round;
        // the extra frames that Play waits for leave room to find the next beginning.
        var start = (await Play(Wave("loop", Speakers.PackedRate, samples), frames)).AsSpan().IndexOf(samples.AsSpan(0, 8));
        Assert.True(start >= 0, "The loop's first samples were never played.");
        Assert.Equal(48_000, caughtRate);

        await Heard(start / 2 + 2 * frames);
        var heard = Snapshot();
        // Two rounds of two channels: with 4,801 frames, sample 9,602 is the first of the second
        // round. Equality is exact, so one sample lost or doubled at the seam fails.
        for (var i = 0; i < frames * 2 * 2; i++)
        {
            if (heard[start + i] != samples[i % samples.Length])
                Assert.Fail($"Sample {i % samples.Length} of round {i / samples.Length} was played as {heard[start + i]}, not {samples[i % samples.Length]}.");
        }
    }

    [Fact]
    public async Task A_device_at_another_rate_plays_a_tone_at_its_pitch_and_level()
    {
        // A tenth of a second of 1 kHz, round and round.
        var tone = Enumerable.Range(0, 2 * 4_800).Select(i => (short)Math.Round(10_000 * Math.Sin(Math.Tau * (i / 2) / 48))).ToArray();
        var heard = await Play(Wave("tone", Speakers.PackedRate, tone), 44_100, rate: 44_100);

        // Half a second of the left channel, past the silence and the first thousand frames. A 1
        // kHz tone rises through zero 500 times in it; the same samples played without conversion
        // would give about 459.
        var left = heard.Where((_, i) => i % 2 == 0).SkipWhile(sample => sample == 0).Skip(1_000).Take(22_050).ToArray();
        Assert.Equal(44_100, caughtRate);
        Assert.InRange(Enumerable.Range(1, left.Length - 1).Count(i => left[i - 1] < 0 && left[i] >= 0), 499, 501);
        Assert.InRange(left.Max(), 9_800, 10_200);
    }

    [Fact]
    public async Task A_click_over_the_music_is_mixed_in_at_the_latest_in_the_second_buffer_after_it_starts()
    {
        await Play(Wave("hum", Speakers.PackedRate, [.. Enumerable.Repeat((short)100, 2 * 4_800)]), 4_800);
        var click = Wave("click", Speakers.PackedRate, [.. Enumerable.Repeat((short)20_000, 2 * 480)]);

        var (rate, bufferFrames) = BufferOf(speakers!.Device!.Value);
        var startedAt = Snapshot().Length / 2;
        speakers.Play(click, 1, loop: false);

        await Heard(startedAt + 4 * bufferFrames);
        // Hum and click add up to about 20,100 and the hum alone stays near 100, so 10,000 tells
        // them apart. A click never found gives -1, which ends as a negative distance and fails
        // the range.
        var clickedAt = (Array.FindIndex(Snapshot(), 2 * startedAt, sample => sample > 10_000) / 2) - startedAt;

        // Nothing waits for more than the buffer being mixed when it starts, and a buffer is about a 32nd of a second: long enough for the
        // audio thread to wake a third less often than SDL's own, short enough for a click to come with its tap.
        Assert.InRange(clickedAt, 0, bufferFrames);
        Assert.InRange(1.0 * bufferFrames / rate, 0.03, 1.0 / 30);
    }

    /// <summary>Plays a loop through new speakers, and gives all that was mixed once that many frames of it have been.</summary>
    private async Task<short[]> Play(SoundClip clip, int frames, int rate = Speakers.PackedRate)
    {
        speakers = new Speakers(rate);
        lock (Caught)
            Caught.Clear();

        var voice = speakers.Play(clip, 1, loop: true);
        Assert.True(voice.IsPlaying, "The speakers gave a silent voice.");
        Listen(speakers.Device!.Value);
        await Heard(frames + 2_048);
        return Snapshot();
    }

    /// <summary>
    /// Counts frames since Caught was last cleared, not since this call. After 20 seconds the
    /// cancelled delay throws, so a device that stops fails the test instead of hanging it.
    /// </summary>
    private static async Task Heard(int frames)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        while (Snapshot().Length < 2 * frames)
            await Task.Delay(20, deadline.Token);
    }

    private static short[] Snapshot()
    {
        lock (Caught)
            return [.. Caught];
    }

    private static unsafe (int Rate, int Frames) BufferOf(SDL_AudioDeviceID device)
    {
        int frames;
        SDL_AudioSpec format;
        Assert.True(SDL_GetAudioDeviceFormat(device, &format, &frames));
        return (format.freq, frames);
    }

    private static unsafe void Listen(SDL_AudioDeviceID device) => Assert.True(SDL_SetAudioPostmixCallback(device, &Catch, 0));

    /// <summary>
    /// SDL calls this on its audio thread; managed code cannot call it directly. The buffer is only
    /// lent for the call, so its samples are copied out.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Catch(nint state, SDL_AudioSpec* format, float* buffer, int bytes)
    {
        lock (Caught)
        {
            caughtRate = format->freq;
            // Full scale, 1.0, becomes 32,768, one more than a short holds, hence the clamp.
            foreach (var sample in new ReadOnlySpan<float>(buffer, bytes / sizeof(float)))
                Caught.Add((short)Math.Clamp(Math.Round(sample * 32_768), short.MinValue, short.MaxValue));
        }
    }

    /// <summary>
    /// The seed makes a failure repeatable, and noise makes a shifted or repeated stretch differ
    /// from the right one.
    /// </summary>
    private static short[] Noise(int frames, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, 2 * frames).Select(_ => (short)random.Next(-30_000, 30_000))];
    }

    /// <summary>Writes interleaved stereo samples as the packer writes a sound.</summary>
    private SoundClip Wave(string name, int rate, short[] samples)
    {
        var bytes = new byte[44 + 2 * samples.Length];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + 2 * samples.Length);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 2);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        // Bytes per second: two channels of two bytes make 4 per frame.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), 4 * rate);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 4);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), 2 * samples.Length);
        MemoryMarshal.AsBytes(samples.AsSpan()).CopyTo(bytes.AsSpan(44));
        File.WriteAllBytes(Path.Combine(content, "audio", name + ".wav"), bytes);
        return new SoundClip(name);
    }
}
