namespace Vorlane.Engine;

/// <summary>Plays one clip of its own, such as the music, and any number of overlapping effects, all under one volume and mute switch.</summary>
public sealed class SoundSource
{
    private readonly List<(IVoice Voice, float Volume)> effects = [];
    private IVoice? voice;

    public static ISoundOutput Output { get; set; } = new SilentOutput();

    /// <summary>What <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ApplyVolume();
        }
    } = 1;

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether <see cref="Clip"/> is playing; effects do not count.</summary>
    public bool IsPlaying => voice is { IsPlaying: true };

    private float HeardVolume => IsMuted ? 0 : Volume;

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        voice?.Stop();
        voice = Clip is null ? null : Output.Play(Clip, HeardVolume, Loop);
    }

    /// <summary>Plays a clip once, over whatever is playing already.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        volume = Math.Clamp(volume, 0, 1);
        effects.RemoveAll(effect => !effect.Voice.IsPlaying);
        effects.Add((Output.Play(clip, HeardVolume * volume, loop: false), volume));
    }

    /// <summary>Stops the clip and the effects.</summary>
    public void Stop()
    {
        voice?.Stop();
        voice = null;
        effects.ForEach(effect => effect.Voice.Stop());
        effects.Clear();
    }

    private void ApplyVolume()
    {
        voice?.Volume = HeardVolume;
        foreach (var effect in effects)
            effect.Voice.Volume = HeardVolume * effect.Volume;
    }
}
