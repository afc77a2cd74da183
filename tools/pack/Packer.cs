namespace Vorlane.Pack;

/// <summary>Runs the steps that turn the content's sources into the folder the game loads.</summary>
public static class Packer
{
    /// <summary>These come first and add sources of their own, which steps and contact sheets take like any other.</summary>
    internal static readonly Action<PackContext>[] Generators =
    [
        PersonStep.Generate,
        AvatarStep.Generate,
    ];

    private static readonly Action<PackContext>[] Steps =
    [
        CopyStep.Run,
        WrapStep.Run,
        SoundStep.Run,
        PictureStep.Run,
        FlagStep.Run,
        EmojiStep.Run,
        BundleStep.Run,
        StickerStep.Run,
        TextStep.Read,
        StoryStep.Run,
        // Steps that add terms go above this line.
        TextStep.Write,
    ];

    /// <summary>Packs the source folders, each laid over those before it, into <paramref name="outputFolder"/>.</summary>
    /// <exception cref="ContentException">Lists everything wrong with the sources; the output folder is then left as it was.</exception>
    public static string Pack(IReadOnlyList<string> sourceFolders, string outputFolder) =>
        Pack(new PackContext(sourceFolders, PackCache.DefaultFolder), outputFolder);

    /// <returns>A line that says how much was done.</returns>
    public static string Pack(PackContext pack, string outputFolder)
    {
        foreach (var step in Generators.Concat(Steps))
            pack.Problems.Collect(() => step(pack));
        pack.Problems.ThrowIfAny();

        var (written, removed) = pack.Output.WriteTo(outputFolder);
        pack.Cache.Prune();
        return $"Packed {pack.Output.Count} files into {outputFolder}: {pack.Cache.Made} rendered, {written} written, {removed} removed.";
    }
}
