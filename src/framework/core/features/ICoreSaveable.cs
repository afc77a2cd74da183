using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features;

/// <summary>A feature that keeps state in the save, as one node under its key.</summary>
public interface ICoreSaveable
{
    string SaveKey { get; }

    JsonData GenerateSaveData();

    void PrepareFromSave(JsonData node);

    /// <summary>Called instead of <see cref="PrepareFromSave"/> when the save holds nothing under the key.</summary>
    void SaveNotFound();
}
