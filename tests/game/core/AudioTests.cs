/*
 * Checks the game's music and effects without sounding them: the constructor puts in an output
 * that reports each voice it starts, and played keeps them in order. The tests ask AudioController
 * for tracks, let time run, and read the clips, volumes and playing state from those voices. The
 * list lives as long as the test, so it spans a restart of the game.
 */
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Settings;

namespace Vorlane.Game.Tests;

public sealed class AudioTests : GameStage
{
    private readonly List<(string Clip, IVoice Voice)> played = [];

    public AudioTests()
    {
        var output = new SilentOutput();
        output.Played += (clip, voice) => played.Add((clip.Name, voice));
        // Set before Launch, so that sounds started during the launch would be recorded too.
        SoundSource.Output = output;
        Launch();
    }

    /// <summary>
    /// Single throws unless exactly one voice is playing, so reading this also proves that two
    /// tracks never overlap at that moment.
    /// </summary>
    private (string Clip, float Volume) Music =>
        played.Where(sound => sound.Voice.IsPlaying).Select(sound => (sound.Clip, sound.Voice.Volume)).Single();

    [Fact]
    public void A_track_fades_out_before_the_last_one_asked_for_fades_in()
    {
        AudioController.StartAmbient(AmbientType.Menu);
        Run(1.1);
        Assert.Equal(("music/menu", 1), Music);

        AudioController.StartAmbient(AmbientType.Chime);
        Run(0.5);
        Assert.True(Music is ("music/menu", > 0 and < 1));
        // Radio replaces Chime while the menu track is still fading out, so Chime never gets a
        // voice; the final list holds only menu and radio.
        AudioController.StartAmbient(AmbientType.Radio);
        Run(1.5);
        Assert.True(Music is ("music/radio", > 0 and < 1));

        AudioController.StartAmbient(AmbientType.None);
        Run(1.1);
        Assert.Equal([("music/menu", false), ("music/radio", false)], played.Select(sound => (sound.Clip, sound.Voice.IsPlaying)));
    }

    [Fact]
    public void The_switches_mute_at_once_and_are_still_off_after_a_restart()
    {
        var settings = VLGC.Features.Settings();
        (settings.MusicEnabled, settings.SfxEnabled) = (false, false);
        Restart();

        AudioController.StartAmbient(AmbientType.Menu);
        Run(1.1);
        // None must start no voice: the list below has just the track and the click.
        AudioController.StartSound(AudioType.None);
        AudioController.StartSound(AudioType.MenuClick);
        Assert.Equal([("music/menu", 0), ("effects/menu_click", 0)], played.Select(sound => (sound.Clip, sound.Voice.Volume)));

        // Muted music keeps playing at volume 0, so switching it on is heard without starting the
        // track again.
        VLGC.Features.Settings().MusicEnabled = true;
        Assert.Equal(("music/menu", 1), Music);
    }

    [Fact]
    public void Every_effect_and_track_has_its_file() =>
        Assert.All(CoreRoot.Require<AudioConfig>().AudioDataList, sound => Assert.True(File.Exists(sound.AudioClip.FilePath)));

    [Fact]
    public void A_second_controller_destroys_its_own_object()
    {
        var first = AudioController.Instance;
        var holder = Scenes.Keep(new SceneObject("second"));
        holder.Add(new AudioController());
        Assert.True(holder.IsDestroyed);
        Assert.Same(first, AudioController.Instance);
    }
}
