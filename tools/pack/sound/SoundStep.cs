/*
 * Renders scores to wave files through the pack's cache.
 */
namespace Vorlane.Pack;

/// <summary>Plays each score audio/NAME.yaml into audio/NAME.wav.</summary>
internal static class SoundStep
{
    private static readonly string Recipe = PackCache.Recipe("sound");

    public static void Run(PackContext pack) => pack.ForEach(pack.Sources.Under("audio", ".yaml"), file =>
    {
        // The key holds the score's whole text, so an edited score does not get its old wave.
        var wave = pack.Cache.Get(Recipe + file.ReadText(), () => Synthesiser.Play(ScoreReader.Read(file)).ToWave());
        pack.Output.Add($"audio/{file.Address}.wav", wave);
    });
}
