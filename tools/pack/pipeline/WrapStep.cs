using System.Security.Cryptography;
using System.Text;

namespace Vorlane.Pack;

/// <summary>
/// Writes the copy of every config/*.json that the game really reads: the upper-case MD5 of its Base64 and the "packWrap" secret,
/// then that Base64. The game refuses a copy that was edited after packing.
/// </summary>
internal static class WrapStep
{
    private const string Folder = "_KUVOEncryptFiles";

    public static void Run(PackContext pack)
    {
        var files = pack.Sources.Under("config", ".json").ToList();
        if (files.Count == 0 || pack.Sources.Find("settings.json") is not { } settings)
            return;

        var salt = settings.ReadJson("secrets", "packWrap")?.ToString()
            ?? throw settings.At(1).Error("add \"packWrap\" to \"secrets\": the files in config/ are wrapped with it");

        foreach (var file in files)
        {
            var payload = Convert.ToBase64String(Encoding.UTF8.GetBytes(file.ReadText()));
            var tag = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(payload + salt)));
            pack.Output.Add($"{Folder}/{file.Address}", Encoding.ASCII.GetBytes(tag + payload));
        }
    }
}
