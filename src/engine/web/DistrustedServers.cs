using System.Collections.Concurrent;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Vorlane.Engine;

/// <summary>
/// The servers whose certificate this computer does not trust. A call to one fails as a call to a server that cannot be reached does,
/// so a game that goes on without it would never say why: each is told of once, through <see cref="Web.CertificateRefused"/>.
/// </summary>
internal static class DistrustedServers
{
    // Why the last handshake with each host refused its certificate, as the handshake knows the host alone and the call its port.
    private static readonly ConcurrentDictionary<string, SslPolicyErrors> refused = new(StringComparer.OrdinalIgnoreCase);
    private static readonly ConcurrentDictionary<string, byte> told = new(StringComparer.OrdinalIgnoreCase);

    static DistrustedServers() => GameLoop.Resetting += () =>
    {
        refused.Clear();
        told.Clear();
    };

    /// <summary>The system's own judgement of a certificate, unchanged: what it refuses is only noted.</summary>
    public static bool Judge(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (sender is SslStream { TargetHostName: { Length: > 0 } host })
        {
            if (errors == SslPolicyErrors.None)
                refused.TryRemove(host, out _);
            else
                refused[host] = errors;
        }

        return errors == SslPolicyErrors.None;
    }

    /// <summary>Tells, on the loop's thread, of the server of a call that failed on its certificate, unless it was told of already.</summary>
    public static void Failed(Uri address, Exception failure)
    {
        if (failure is not HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError }
            || !refused.TryGetValue(address.IdnHost, out var errors))
            return;

        var server = new Uri(address.GetLeftPart(UriPartial.Authority));
        if (told.TryAdd(server.AbsoluteUri, 0))
            GameLoop.Post(() => Web.TellCertificateRefused(server, errors));
    }
}
