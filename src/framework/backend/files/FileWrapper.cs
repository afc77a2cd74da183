using System.Text;
using Vorlane.Utils;

namespace Vorlane.KUVO.Modules.Files;

/// <summary>
/// The wrapped form of a text file: the upper-case MD5 of its Base64 and a salt, then that Base64. It hides nothing;
/// it shows a file that was edited or damaged. The content packer and the backend write the same form.
/// </summary>
internal sealed class FileWrapper(string salt)
{
    /// <summary>Null, with a warning, when the file cannot be read.</summary>
    public static string? ReadText(string path) => File.Exists(path) ? FileErrors.Tolerate($"read {path}", () => File.ReadAllText(path)) : null;

    public string EncodeFile(string text)
    {
        var payload = Security.ToBase64(text);
        return Tag(payload) + payload;
    }

    /// <summary>Null when the tag does not match.</summary>
    public string? DecodeFile(string? text) =>
        text is { Length: >= Security.Md5Length } && text[..Security.Md5Length] == Tag(text[Security.Md5Length..])
            ? Security.FromBase64(text[Security.Md5Length..])
            : null;

    public string? DecodeFileByPath(string path) => DecodeFile(ReadText(path));

    /// <summary>Wraps in place the folder's own files whose names contain one of the extensions. Stops at the first failure.</summary>
    public bool EncryptFiles(string folder, IReadOnlyList<string> extensions)
    {
        try
        {
            foreach (var path in Directory.GetFiles(folder))
            {
                var name = Path.GetFileName(path);
                if (extensions.Any(name.Contains) && !name.Contains(".meta"))
                    AtomicFile.Write(path, Encoding.UTF8.GetBytes(EncodeFile(File.ReadAllText(path))), draft: path + "_crypt");
            }

            return true;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            Logger.LogMessage("Encrypt files failed: " + error.Message);
            return false;
        }
    }

    private string Tag(string payload) => Security.GetMD5Hash(payload + salt, Security.MD5Format.Upper);
}
