namespace Vorlane.GameCore.Features.Save;

/// <summary>For development: also leaves the document as plain JSON.</summary>
public sealed class EditorLocalSaveStorage(IEncodedSaveValidator validator, EditorSavePathProvider paths) : LocalSaveStorage(validator, paths)
{
    public void SaveDecoded(Save save) => TryOnDisk("Write", () => AtomicFile.WriteText(paths.DecodedPath, save.AsString));
}
