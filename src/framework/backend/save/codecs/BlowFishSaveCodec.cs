using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Vorlane.GameCore.Features.Save.Codecs;

/// <summary>The document, padded with zero bytes and encrypted with Blowfish in CBC mode. The file holds neither the vector nor a tag.</summary>
public sealed class BlowFishSaveCodec : SaveCodec
{
    private const int BlockSize = 8;
    private const int MaxKeyLength = 56;
    private const int ShortestLibraryKey = 4;

    private readonly ParametersWithIV keyAndVector;

    public BlowFishSaveCodec(string salt, string tagSalt, byte[] vector)
        : base(salt, tagSalt)
    {
        var key = Encoding.UTF8.GetBytes(salt);
        if (key.Length > MaxKeyLength)
            throw new ArgumentException("Key too long. 56 bytes required.");

        if (key.Length == 0 || vector.Length != BlockSize)
            throw new ArgumentException("The save's salt must not be empty, and its vector must have 8 bytes.");

        // The key schedule reads the key in a circle, so a short key that is repeated is the same key.
        if (key.Length < ShortestLibraryKey)
            key = [.. key, .. key, .. key, .. key];

        keyAndVector = new ParametersWithIV(new KeyParameter(key), vector);
    }

    protected override byte[] EncodeState(string state) => Transform(Encoding.UTF8.GetBytes(state), encrypt: true);

    protected override string DecodeState(byte[] bytes) => Encoding.UTF8.GetString(Transform(bytes, encrypt: false)).TrimEnd('\0');

    private byte[] Transform(byte[] input, bool encrypt)
    {
        var padded = new byte[(input.Length + BlockSize - 1) / BlockSize * BlockSize];
        input.CopyTo(padded, 0);

        var cipher = new CbcBlockCipher(new BlowfishEngine());
        cipher.Init(encrypt, keyAndVector);
        var output = new byte[padded.Length];
        for (var offset = 0; offset < padded.Length; offset += BlockSize)
            cipher.ProcessBlock(padded, offset, output, offset);

        return output;
    }
}
