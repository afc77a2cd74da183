using System.Security.Cryptography;
using System.Text;

namespace Vorlane.Server.Protocol;

/// <summary>MD5 in lower-case hexadecimal, which all of the game's protocols sign with.</summary>
internal static class Digest
{
    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
