namespace Vorlane.Desktop;

/// <summary>A voice that plays through an SDL stream of its own, bound to an audio device; SDL converts and mixes the streams of a device.</summary>
internal abstract unsafe class DeviceVoice : IVoice
{
    private protected DeviceVoice(SDL_AudioStream* stream) => Stream = stream;

    public bool IsPlaying => Stream is not null;

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (IsPlaying)
                SDL_SetAudioStreamGain(Stream, value);
        }
    }

    /// <summary>Null once the voice has ended.</summary>
    private protected SDL_AudioStream* Stream { get; private set; }

    /// <summary>Once a frame: queues a loop's next round before this one runs out. False once the voice has ended.</summary>
    public abstract bool KeepPlaying();

    /// <summary>Goes on where it was when its last device was closed.</summary>
    public void MoveTo(SDL_AudioDeviceID device)
    {
        if (IsPlaying && !Sdl.Try(SDL_BindAudioStream(device, Stream), "A sound could not go on"))
            Release();
    }

    public void Stop()
    {
        if (IsPlaying)
            Release();
    }

    /// <summary>Ends the stream; what the voice read its samples from goes with it. Once the stream is gone SDL never calls it again.</summary>
    private protected virtual void Release()
    {
        SDL_DestroyAudioStream(Stream);
        Stream = null;
    }
}
