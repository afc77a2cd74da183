using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Save.Codecs;

/// <summary>Turns a save into bytes and back. Bytes that are no save decode to an invalid <see cref="Save"/>, or throw.</summary>
public interface ISaveCodec
{
    EncodedSave EncodeSave(Save save);

    Save DecodeSave(EncodedSave save);
}

/// <summary>A codec that works on the document's text.</summary>
public abstract class SaveCodec(string? configurableSalt, string tagSalt) : ISaveCodec
{
    protected const string DefaultSave = "";

    public virtual EncodedSave EncodeSave(Save save) => new(EncodeState(save.AsString));

    public virtual Save DecodeSave(EncodedSave save) => new(DecodeState(save.EncodedData));

    protected abstract byte[] EncodeState(string state);

    protected abstract string DecodeState(byte[] bytes);

    protected string GetSaveMd5(string input) => Security.GetMD5Hash(input + tagSalt + configurableSalt, Security.MD5Format.Upper);

    protected bool ValidateSave(string input, string tag) => GetSaveMd5(input) == tag;
}
