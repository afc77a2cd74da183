namespace Vorlane.GameCore.Features.KUVOFiles;

/// <summary>A plain text shipped with the app, read when it is asked for. Its name is the file's without the extension.</summary>
public sealed record TextAsset(string FilePath)
{
    public string Name => Path.GetFileNameWithoutExtension(FilePath);

    public string Text => File.ReadAllText(FilePath);
}
