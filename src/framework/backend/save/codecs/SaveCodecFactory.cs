/*
 * Chooses the codec class for a configured or given type and supplies it with the app's secrets
 * from the configuration.
 */
namespace Vorlane.GameCore.Features.Save.Codecs;

public enum SaveCodecType
{
    Base64Obsolete,
    Blowfish,
}

/// <summary>Makes codecs; without arguments, the one that this app's saves are written with.</summary>
public interface ISaveCodecFactory
{
    ISaveCodec Create();

    ISaveCodec Create(SaveCodecType type, string salt);
}

/// <inheritdoc cref="ISaveCodecFactory"/>
public sealed class SaveCodecFactory(SaveFeatureConfig config) : ISaveCodecFactory
{
    public ISaveCodec Create() => Create(config.CodecType, config.Salt);

    /// <summary>
    /// Only the type and salt can be varied by the caller; the tag salt and vector still come from
    /// the configuration.
    /// </summary>
    public ISaveCodec Create(SaveCodecType type, string salt) => type switch
    {
        SaveCodecType.Blowfish => new BlowFishSaveCodec(salt, config.TagSalt, config.Vector),
        SaveCodecType.Base64Obsolete => new Base64SaveCodec(salt, config.TagSalt),
        _ => throw new ArgumentException($"Dont use type save codec {type}"),
    };
}
