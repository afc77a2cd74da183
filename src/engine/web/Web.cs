using System.Net;

namespace Vorlane.Engine;

/// <summary>The network as the game sees it: one transport, and one server that addresses like "/backend" belong to.</summary>
public static class Web
{
    private static HttpClient? client;

    static Web() => GameLoop.Resetting += () => (Server, client) = (null, null);

    /// <summary>
    /// The server that an address starting with "/" is on. It is a task because an embedded server may still be starting;
    /// its port differs from run to run, which is why addresses are stored without it.
    /// </summary>
    public static Task<Uri>? Server { get; set; }

    /// <summary>Whether the server runs on this machine, or is about to.</summary>
    public static bool IsServerLocal => Server is { IsCompleted: false } or { IsCompletedSuccessfully: true, Result.IsLoopback: true };

    internal static HttpClient Client => LazyInitializer.EnsureInitialized(ref client, () => CreateClient(null));

    /// <summary>Sends every later call through a test's own handler; null goes back to the real network.</summary>
    public static void UseTransport(HttpMessageHandler? handler) => client = handler is null ? null : CreateClient(handler);

    internal static async Task<Uri> Resolve(string address)
    {
        if (address.StartsWith('/'))
        {
            var server = await (Server ?? throw new HttpRequestException("No server is set")).ConfigureAwait(false);
            address = server.AbsoluteUri.TrimEnd('/') + address;
        }

        return Uri.TryCreate(address, UriKind.Absolute, out var resolved) && resolved.Scheme is "http" or "https"
            ? resolved
            : throw new HttpRequestException("Not an http or https address");
    }

    private static HttpClient CreateClient(HttpMessageHandler? handler) => new(handler ?? new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        Proxy = new SystemProxyExceptLoopback(),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>A proxy named in the environment would otherwise be asked for the embedded server too.</summary>
    private sealed class SystemProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
