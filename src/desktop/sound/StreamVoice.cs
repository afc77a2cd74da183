namespace Vorlane.Desktop;

/// <summary>A clip played from memory through an SDL stream of its own; SDL converts and mixes the streams of a device.</summary>
internal sealed unsafe class StreamVoice : IDeviceVoice
{
    private readonly byte* samples;
    private readonly int length;
    private readonly bool loop;
    private SDL_AudioStream* stream;

    private StreamVoice(SDL_AudioStream* stream, byte* samples, int length, bool loop)
    {
        this.stream = stream;
        this.samples = samples;
        this.length = length;
        this.loop = loop;
    }

    public bool IsPlaying => stream is not null;

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (IsPlaying)
                SDL_SetAudioStreamGain(stream, value);
        }
    }

    /// <summary>Null, with a line in the log, when the clip cannot be played.</summary>
    public static StreamVoice? Start(SDL_AudioDeviceID device, SoundClip clip, float volume, bool loop)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint length;
        if (!Sdl.Try(SDL_LoadWAV(clip.FilePath, &format, &samples, &length), $"The sound {clip.Name} could not be read"))
            return null;

        var voice = new StreamVoice(SDL_CreateAudioStream(&format, null), samples, (int)length, loop) { Volume = volume };
        if (Sdl.Try(voice.IsPlaying && SDL_BindAudioStream(device, voice.stream) && voice.Queue(), $"The sound {clip.Name} could not be played"))
            return voice;

        voice.Release();
        return null;
    }

    public bool KeepPlaying()
    {
        if (!IsPlaying)
            return false;

        if (loop && SDL_GetAudioStreamQueued(stream) < length)
            Queue();
        else if (!loop && SDL_GetAudioStreamAvailable(stream) <= 0)
            Release();
        return IsPlaying;
    }

    public void MoveTo(SDL_AudioDeviceID device)
    {
        if (IsPlaying && !Sdl.Try(SDL_BindAudioStream(device, stream), "A sound could not go on"))
            Release();
    }

    public void Stop()
    {
        if (IsPlaying)
            Release();
    }

    // A flush lets the resampler play the last samples; in a loop it would be heard as a click at the seam.
    private bool Queue() => SDL_PutAudioStreamDataNoCopy(stream, (nint)samples, length, null, 0) && (loop || SDL_FlushAudioStream(stream));

    private void Release()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_free(samples);
    }
}
