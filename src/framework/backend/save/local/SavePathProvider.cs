using Vorlane.Common.Defaults;

namespace Vorlane.GameCore.Features.Save;

/// <summary>Where the three files of the local save are.</summary>
public abstract class SavePathProvider
{
    public const string SaveFileName = "main.state";
    protected const string BackupName = "main.state.backup";
    protected const string LastValidatedName = "main.state.lastvalidated";

    public abstract string FilePath { get; }

    /// <summary>The file that a save is written to before it replaces the main one. It is never read.</summary>
    public abstract string BackupPath { get; }

    /// <summary>A copy of the main file as the last start found it valid.</summary>
    public abstract string LastValidatedPath { get; }
}

/// <summary>The files lie in the player's data folder.</summary>
public sealed class DefaultSavePathProvider : SavePathProvider
{
    public static string PathPrefix => Folders.Data;

    public override string FilePath => Path.Combine(PathPrefix, SaveFileName);
    public override string BackupPath => Path.Combine(PathPrefix, BackupName);
    public override string LastValidatedPath => Path.Combine(PathPrefix, LastValidatedName);
}

/// <summary>For development: the files lie in a scratch folder, with a readable copy beside them.</summary>
public sealed class EditorSavePathProvider : SavePathProvider
{
    private const string DecodedName = "main.decoded";
    private const string FileExtension = "txt";

    public string TemporaryFolderPath { get; } = Path.Combine(Folders.Data, DefaultPaths.GameTempPath);

    public override string FilePath => Path.Combine(TemporaryFolderPath, $"{SaveFileName}.{FileExtension}");
    public override string BackupPath => Path.Combine(TemporaryFolderPath, $"{BackupName}.{FileExtension}");
    public override string LastValidatedPath => Path.Combine(TemporaryFolderPath, $"{LastValidatedName}.{FileExtension}");
    public string DecodedPath => Path.Combine(TemporaryFolderPath, $"{DecodedName}.json");
}

/// <summary>Picks the platform's paths.</summary>
public static class SavePathProviderFactory
{
    public static SavePathProvider Create() => new DefaultSavePathProvider();
}
