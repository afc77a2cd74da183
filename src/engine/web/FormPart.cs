using System.Text;

namespace Vorlane.Engine;

/// <summary>One field of a multipart form; with a file name it is an attachment.</summary>
public sealed record FormPart(string Name, byte[] Data, string ContentType, string? FileName = null)
{
    public FormPart(string name, string text, string contentType = "text/plain")
        : this(name, Encoding.UTF8.GetBytes(text), contentType)
    {
    }
}
