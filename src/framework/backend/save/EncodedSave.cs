using System.Text;

namespace Vorlane.GameCore.Features.Save;

/// <summary>A save as the bytes that are stored or sent.</summary>
public sealed class EncodedSave(IEnumerable<byte> encodedData)
{
    public byte[] EncodedData { get; } = [.. encodedData];
}

/// <summary>For providers that carry a save as text.</summary>
public static class EncodedSaveUtils
{
    public static EncodedSave FromUtf8String(string text) => new(Encoding.UTF8.GetBytes(text));

    public static string ToUtf8String(this EncodedSave save) => Encoding.UTF8.GetString(save.EncodedData);
}
