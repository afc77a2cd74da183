/*
 * Decodes each URL-encoded form into a thread-safe queue together with its path, then passes the
 * request on, so a test can read the forms while requests still run.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Vorlane.Clans.Tests;

/// <summary>Sees every form that the game sends, keys included, on its way to the real network.</summary>
public sealed class SentForms() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false })
{
    public ConcurrentQueue<(string Path, Dictionary<string, string> Fields)> Forms { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.Content is FormUrlEncodedContent form)
        {
            // Reading buffers the content, so it can still be sent below.
            var text = await form.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
            // Splits at the first "=" only; a pair without one gets an empty value, and a repeated
            // key throws.
            var fields = text.Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .ToDictionary(pair => WebUtility.UrlDecode(pair[0]), pair => WebUtility.UrlDecode(pair.ElementAtOrDefault(1) ?? ""));
            Forms.Enqueue((request.RequestUri!.AbsolutePath, fields));
        }

        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
