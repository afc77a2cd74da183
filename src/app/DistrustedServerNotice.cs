using System.Net.Security;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Notifications;

namespace Vorlane.App;

/// <summary>
/// Says once, in the log and in a banner, that the server the game was pointed at shows a certificate that this computer does not
/// trust. The game then plays as if offline, with the clans locked, and the player would otherwise never learn why.
/// </summary>
internal sealed class DistrustedServerNotice : IDisposable
{
    /// <summary>Time to read its three lines to their end, at a slow reader's pace.</summary>
    private const float ReadingSeconds = 7;

    private readonly Uri server;

    public DistrustedServerNotice(Uri server)
    {
        this.server = server;
        Web.CertificateRefused += Tell;
    }

    public void Dispose() => Web.CertificateRefused -= Tell;

    private void Tell(Uri refused, SslPolicyErrors errors)
    {
        if (Uri.Compare(refused, server, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) != 0)
            return;

        Log.Warning($"The server {server.GetLeftPart(UriPartial.Authority)} shows a certificate that this computer does not trust ({errors}): the game plays without it.");
        // The calls that meet it are the features' own, so the banners are there by then.
        if (VLGC.IsInternalInitiated && VLGC.Features.GetFeature<NotificationsFeature>() is { } banners)
        {
            var text = Translations.Get("SERVER_CERTIFICATE_NOT_TRUSTED", ("server", server.Authority));
            banners.ShowNotification(new Notification(NotificationType.Warning, text, ReadingSeconds));
        }
    }
}
