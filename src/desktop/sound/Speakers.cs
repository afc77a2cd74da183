namespace Vorlane.Desktop;

/// <summary>The default audio device, opened when the first sound is played. Without one the game runs silently.</summary>
internal sealed unsafe class Speakers : ISoundOutput, IDisposable
{
    private readonly List<StreamVoice> voices = [];
    private readonly SilentOutput silence = new();
    private readonly Lazy<SDL_AudioDeviceID?> device = new(OpenDevice);

    public Speakers()
    {
        Application.Paused += () => WithDevice(SDL_PauseAudioDevice);
        Application.Resumed += () => WithDevice(SDL_ResumeAudioDevice);
    }

    public IVoice Play(SoundClip clip, float volume, bool loop)
    {
        if (device.Value is not { } open || StreamVoice.Start(open, clip, volume, loop) is not { } voice)
            return silence.Play(clip, volume, loop);

        voices.Add(voice);
        return voice;
    }

    /// <summary>Once a frame: keeps loops fed and frees what has ended.</summary>
    public void Update() => voices.RemoveAll(static voice => !voice.KeepPlaying());

    public void Dispose() => voices.ForEach(voice => voice.Stop());

    private static SDL_AudioDeviceID? OpenDevice()
    {
        var opened = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        return Sdl.Try(opened != 0, "There is no audio device, so the game is silent") ? opened : null;
    }

    private void WithDevice(Func<SDL_AudioDeviceID, SDLBool> command)
    {
        if (device is { IsValueCreated: true, Value: { } open })
            Sdl.Try(command(open), "The audio device did not answer");
    }
}
