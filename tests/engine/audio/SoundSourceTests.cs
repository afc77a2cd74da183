/*
 * Checks that muting takes voices to zero volume and leaves them playing, by collecting each voice
 * that a silent output reports.
 */
namespace Vorlane.Engine.Tests;

public sealed class SoundSourceTests
{
    [Fact]
    public void Muting_silences_music_and_effects_without_stopping_them()
    {
        var output = new SilentOutput();
        var voices = new List<IVoice>();
        output.Played += (_, voice) => voices.Add(voice);
        SoundSource.Output = output;
        var source = new SoundSource { Clip = new SoundClip("menu"), Loop = true, Volume = 0.5f, IsMuted = true };

        source.Play();
        source.PlayOnce(new SoundClip("click"), 0.5f);
        Assert.Equal([0f, 0f], voices.Select(voice => voice.Volume));

        source.IsMuted = false;
        // The effect's volume is its own times the source's: 0.5 * 0.5 = 0.25.
        Assert.Equal([0.5f, 0.25f], voices.Select(voice => voice.Volume));

        source.Play();
        // Playing again ends the first music voice and starts a third; index 1 is the click.
        Assert.Equal((false, true), (voices[0].IsPlaying, voices[2].IsPlaying));
    }
}
