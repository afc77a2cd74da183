namespace Vorlane.Engine;

/// <summary>Where sounds are played and mixed.</summary>
public interface ISoundOutput
{
    IVoice Play(SoundClip clip, float volume, bool loop);
}

/// <summary>One clip as it is being played.</summary>
public interface IVoice
{
    /// <summary>From 0 to 1. At 0 the clip goes on, unheard.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Stop();
}
