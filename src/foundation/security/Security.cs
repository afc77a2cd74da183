using System.Security.Cryptography;
using System.Text;

namespace Vorlane.Utils;

/// <summary>The primitives of signed requests and tagged files. Each client joins its values and its secret in its own order.</summary>
public static class Security
{
    public const int Md5Length = 32;
    public const int RandKeyLength = 6;
    public const string KeyAlphabet = "0123456789abcdef";

    /// <summary>The letter case of an MD5 text. <see cref="Standard"/> is upper case; signatures need <see cref="Lower"/>.</summary>
    public enum MD5Format
    {
        Standard = 0,
        Upper = 1,
        Lower = 2,
    }

    public static string GetMD5Hash(string input, MD5Format format = MD5Format.Standard) =>
        ToReadable(MD5.HashData(Encoding.UTF8.GetBytes(input)), format);

    /// <summary>The signature of a file: the random key, "-", and the MD5 of key, secret and the file's own MD5.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string GetMD5Hash(string randKey, string secret, string fileName)
    {
        using var file = File.OpenRead(fileName);
        var contents = ToReadable(MD5.HashData(file), MD5Format.Lower);
        return $"{randKey}-{GetMD5Hash(randKey + secret + contents, MD5Format.Lower)}";
    }

    public static string ToReadable(byte[] hash, MD5Format format) =>
        format == MD5Format.Lower ? Convert.ToHexStringLower(hash) : Convert.ToHexString(hash);

    public static string GetRandKey() => string.Concat(Enumerable.Range(0, RandKeyLength).Select(_ => KeyAlphabet[Dice.Next(KeyAlphabet.Length)]));

    public static string ToBase64(string input) => Convert.ToBase64String(Encoding.UTF8.GetBytes(input));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string FromBase64(string input) => Encoding.UTF8.GetString(Convert.FromBase64String(input));

    public static bool EqualHashes(string? first, string? second) => string.Equals(first, second, StringComparison.Ordinal);
}
