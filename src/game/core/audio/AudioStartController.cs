using Vorlane.Game.Configs;

namespace Vorlane.Audio;

/// <summary>Lets a template start a track or an effect from one of its events.</summary>
public sealed class AudioStartController : Component
{
    public bool UseAmbient { get; init; }
    public bool UseSound { get; init; }
    public AmbientType AmbientType { get; init; }
    public AudioType AudioType { get; init; }

    public void StartAudio()
    {
        if (UseAmbient)
            AudioController.StartAmbient(AmbientType);
        if (UseSound)
            AudioController.StartSound(AudioType);
    }
}
