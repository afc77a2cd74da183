namespace Vorlane.KUVO;

/// <summary>Where the client keeps its files.</summary>
internal static class Core
{
    public static string StorageDirectory => Path.Combine(Folders.Data, "kuvo");

    public static string StateFile => Path.Combine(StorageDirectory, "state.dic");

    /// <summary>Holds one folder for each file pack.</summary>
    public static string PacksDirectory => Path.Combine(StorageDirectory, "files");
}
