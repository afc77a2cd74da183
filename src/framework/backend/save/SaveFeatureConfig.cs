using Vorlane.GameCore.Features.Save.Codecs;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>How saves are encoded. A save written with one set of values cannot be read with another, so choose them once.</summary>
public sealed class SaveFeatureConfig : FeatureConfig
{
    public SaveCodecType CodecType { get; init; } = SaveCodecType.Blowfish;

    /// <summary>The cipher's key, 1 to 56 bytes, and the last ingredient of the Base64 form's tag.</summary>
    public required string Salt { get; init; }

    /// <summary>The middle ingredient of the Base64 form's tag, 32 characters.</summary>
    public required string TagSalt { get; init; }

    /// <summary>The cipher's initialisation vector, 8 bytes.</summary>
    public required byte[] Vector { get; init; }

    /// <summary>Once the cloud was found not connected, later starts do not try it again.</summary>
    public bool DoNotReconnectToTheSaveCloud { get; init; }

    /// <summary>The game's entries without which a save counts as damaged, so that it never replaces the last good copy.</summary>
    public IReadOnlyList<string> RequiredEntries { get; init; } = [];

    /// <summary>
    /// For a required entry, whether its data has the types that its reader expects. A field of the wrong type reads as nothing, so
    /// such a save would start the game over, and must not replace the last good copy either.
    /// </summary>
    public IReadOnlyDictionary<string, Func<JsonData, bool>> EntryShapes { get; init; } = new Dictionary<string, Func<JsonData, bool>>();
}
