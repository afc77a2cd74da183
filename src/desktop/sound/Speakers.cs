namespace Vorlane.Desktop;

/// <summary>The default audio device, opened when the first sound is played. Without one the game runs silently.</summary>
internal sealed unsafe class Speakers : ISoundOutput, IDisposable
{
    /// <summary>The rate of the game's sounds, 16-bit stereo, which a device that takes it plays as they are, with nothing converted.</summary>
    public const int PackedRate = 48_000;

    /// <summary>
    /// The length of the device's buffer. SDL's audio thread wakes once for each, however the voices are fed, and a sound that starts is
    /// mixed into the next one: a click over the music waits at most this long, and a sound server plays it after about as long again.
    /// SDL's own 21 ms would wake the thread half as often again for a difference that no player hears; much longer, and a player would
    /// hear the click come after the tap.
    /// </summary>
    public static readonly TimeSpan BufferTime = TimeSpan.FromMilliseconds(32);

    private readonly List<DeviceVoice> voices = [];
    private readonly SilentOutput silence = new();
    private readonly SDL_AudioSpec wanted;
    private SDL_AudioDeviceID? device;
    private bool isMissing;

    /// <summary>Opens the device at <paramref name="rate"/> if it can; SDL converts the sounds for a device that runs at another.</summary>
    public Speakers(int rate = PackedRate)
    {
        wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 2, freq = rate };

        // A device that is merely paused is still fed silence, a hundred times a second. The voices keep their places without it.
        Application.Paused += Close;
    }

    /// <summary>The device, while it is open.</summary>
    public SDL_AudioDeviceID? Device => device;

    public IVoice Play(SoundClip clip, float volume, bool loop)
    {
        if (Open() is not { } open
            || ((loop ? LoopVoice.Start(open, clip, volume) : null) ?? (DeviceVoice?)StreamVoice.Start(open, clip, volume, loop)) is not { } voice)
        {
            return silence.Play(clip, volume, loop);
        }

        voices.Add(voice);
        return voice;
    }

    /// <summary>Whether a loop is played from memory, which <see cref="Update"/> must feed again before its queue runs dry.</summary>
    public bool FeedsLoops => voices.Exists(static voice => voice is StreamVoice { Loops: true, IsPlaying: true });

    /// <summary>Once a frame: goes on after a pause, keeps loops fed and frees what has ended.</summary>
    public void Update()
    {
        if (voices.Count > 0 && Open() is not null)
            voices.RemoveAll(static voice => !voice.KeepPlaying());
    }

    public void Dispose()
    {
        Application.Paused -= Close;
        voices.ForEach(voice => voice.Stop());
        Close();
    }

    private SDL_AudioDeviceID? Open()
    {
        if (device is not null || isMissing)
            return device;

        // Only an open takes it; a player who has set it in the environment keeps theirs.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{(int)(wanted.freq * BufferTime.TotalSeconds)}");
        var format = wanted;
        var opened = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format) : 0;
        isMissing = !Sdl.Try(opened != 0, "There is no audio device, so the game is silent");
        if (isMissing)
            return null;

        voices.ForEach(voice => voice.MoveTo(opened));
        return device = opened;
    }

    private void Close()
    {
        if (device is { } open)
            SDL_CloseAudioDevice(open);
        (device, isMissing) = (null, false);
    }
}
