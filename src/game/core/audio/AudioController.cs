using Vorlane.Game;
using Vorlane.Game.Configs;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Settings;
using Vorlane.Utils;

namespace Vorlane.Audio;

/// <summary>Plays one looping track at a time and any number of effects, and follows the music and sound switches.</summary>
public sealed class AudioController : SceneSingleton<AudioController>
{
    private const float FadeSeconds = 1;

    private readonly SoundSource ambientSource = new() { Loop = true };
    private readonly SoundSource soundSource = new();
    private AudioConfig audioConfig = new();
    private SettingsFeature? settings;
    private Tween? fade;

    public static void StartSound(AudioType type) => Instance.PlayEffect(type);

    /// <summary>Fades the running track out and this one in, from its beginning. Of overlapping calls the last one wins.</summary>
    public static void StartAmbient(AmbientType type) => Instance.SwitchTrack(type);

    public void MusicChanged(bool enabled) => ambientSource.IsMuted = !enabled;

    public void SfxChanged(bool enabled) => soundSource.IsMuted = !enabled;

    protected override void OnStart()
    {
        audioConfig = CoreRoot.Require<AudioConfig>();
        settings = VLGC.Features.Settings();
        settings.OnMusicChanged += MusicChanged;
        settings.OnSfxChanged += SfxChanged;
        Object.SurviveSceneChanges();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        settings?.OnMusicChanged -= MusicChanged;
        settings?.OnSfxChanged -= SfxChanged;
        ambientSource.Stop();
        soundSource.Stop();
    }

    private void PlayEffect(AudioType type)
    {
        // The switches are read again each time, because loading them from the save raises no event.
        SfxChanged(settings?.SfxEnabled ?? true);
        if (type != AudioType.None && audioConfig.FindAudioDataByType(type) is { } effect)
            soundSource.PlayOnce(effect.AudioClip, effect.Volume);
    }

    private void SwitchTrack(AmbientType type)
    {
        MusicChanged(settings?.MusicEnabled ?? true);
        fade?.Kill();
        var next = type == AmbientType.None ? null : audioConfig.FindAudioDataByType(type);
        if (ambientSource.IsPlaying)
            FadeTo(0).OnComplete(() => BeginTrack(next));
        else
            BeginTrack(next);
    }

    private void BeginTrack(AudioData? track)
    {
        ambientSource.Volume = 0;
        ambientSource.Stop();
        if (track is null)
            return;

        ambientSource.Clip = track.AudioClip;
        ambientSource.Play();
        FadeTo(track.Volume);
    }

    private Tween FadeTo(float volume) =>
        fade = Tween.To(() => ambientSource.Volume, value => ambientSource.Volume = value, volume, FadeSeconds).On(this);
}
