namespace Vorlane.Pack;

/// <summary>Ships the files that the game reads as they are, refusing JSON that it could not parse.</summary>
internal static class CopyStep
{
    public static void Run(PackContext pack)
    {
        var files = pack.Sources.Under("fonts").Concat(pack.Sources.Under("config")).Append(pack.Sources.Find("settings.json"));
        pack.ForEach(files.OfType<SourceFile>(), file =>
        {
            if (file.Path.EndsWith(".json", StringComparison.Ordinal))
                _ = file.ReadJson();
            pack.Output.Add(file.Path, file.ReadBytes());
        });
    }
}
