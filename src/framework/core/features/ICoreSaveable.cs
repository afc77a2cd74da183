using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features;

/// <summary>A feature that keeps state in the save, as one node under its key.</summary>
public interface ICoreSaveable
{
    string SaveKey { get; }

    JsonData GenerateSaveData();

    void PrepareFromSave(JsonData node);

    /// <summary>Called instead of <see cref="PrepareFromSave"/> when there is no valid save. A valid save without the key gives neither call.</summary>
    void SaveNotFound();
}
