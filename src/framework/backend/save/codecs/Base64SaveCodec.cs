using System.Text;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Save.Codecs;

/// <summary>The older form: a salted MD5 tag followed by the document in Base64. It shows edits but hides nothing.</summary>
public sealed class Base64SaveCodec(string? salt, string tagSalt) : SaveCodec(salt, tagSalt)
{
    private const int MinLength = 40;
    private const int TagLength = 32;

    protected override byte[] EncodeState(string state)
    {
        var payload = Security.ToBase64(state);
        return Encoding.UTF8.GetBytes(GetSaveMd5(payload) + payload);
    }

    protected override string DecodeState(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length >= MinLength && ValidateSave(text[TagLength..], text[..TagLength])
            ? Security.FromBase64(text[TagLength..])
            : DefaultSave;
    }
}
