namespace Vorlane.Desktop;

/// <summary>A clip played from memory.</summary>
internal sealed unsafe class StreamVoice : DeviceVoice
{
    private readonly byte* samples;
    private readonly int length;
    private readonly bool loop;

    private StreamVoice(SDL_AudioStream* stream, byte* samples, int length, bool loop)
        : base(stream)
    {
        this.samples = samples;
        this.length = length;
        this.loop = loop;
    }

    public bool Loops => loop;

    /// <summary>Null, with a line in the log, when the clip cannot be played.</summary>
    public static StreamVoice? Start(SDL_AudioDeviceID device, SoundClip clip, float volume, bool loop)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint length;
        if (!Sdl.Try(SDL_LoadWAV(clip.FilePath, &format, &samples, &length), $"The sound {clip.Name} could not be read"))
            return null;

        var voice = new StreamVoice(SDL_CreateAudioStream(&format, null), samples, (int)length, loop) { Volume = volume };
        if (Sdl.Try(voice.IsPlaying && SDL_BindAudioStream(device, voice.Stream) && voice.Queue(), $"The sound {clip.Name} could not be played"))
            return voice;

        voice.Release();
        return null;
    }

    public override bool KeepPlaying()
    {
        if (!IsPlaying)
            return false;

        if (loop && SDL_GetAudioStreamQueued(Stream) < length)
            Queue();
        else if (!loop && SDL_GetAudioStreamAvailable(Stream) <= 0)
            Release();
        return IsPlaying;
    }

    // A flush lets the resampler play the last samples; in a loop it would be heard as a click at the seam.
    private bool Queue() => SDL_PutAudioStreamDataNoCopy(Stream, (nint)samples, length, null, 0) && (loop || SDL_FlushAudioStream(Stream));

    private protected override void Release()
    {
        base.Release();
        SDL_free(samples);
    }
}
