using System.Text;

namespace Vorlane.Engine;

/// <summary>How a <see cref="WebCall"/> ended.</summary>
/// <param name="Status">The HTTP status, or 0 when no whole answer arrived.</param>
/// <param name="Error">What went wrong, be it the network, the time-out or a status outside 200 to 299; null on success.</param>
/// <param name="Body">Empty for a download, whose body is in its file.</param>
public sealed record WebAnswer(int Status, string? Error, byte[] Body)
{
    public bool IsSuccess => Error is null;

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    internal static WebAnswer None(string error) => new(0, error, []);
}
