namespace Vorlane.Engine;

/// <summary>The output of a machine without speakers: a loop plays until it is stopped, anything else is over at once.</summary>
public sealed class SilentOutput : ISoundOutput
{
    /// <summary>Tells a test what would have been heard.</summary>
    public event Action<SoundClip, IVoice>? Played;

    public IVoice Play(SoundClip clip, float volume, bool loop)
    {
        var voice = new Voice { Volume = volume, IsPlaying = loop };
        Played?.Invoke(clip, voice);
        return voice;
    }

    private sealed class Voice : IVoice
    {
        public float Volume { get; set; }

        public bool IsPlaying { get; set; }

        public void Stop() => IsPlaying = false;
    }
}
