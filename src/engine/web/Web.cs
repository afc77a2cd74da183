using System.Net;
using System.Net.Security;

namespace Vorlane.Engine;

/// <summary>The network as the game sees it: one transport, and one server that addresses like "/backend" belong to.</summary>
public static class Web
{
    private static HttpClient? client;
    private static Task<HttpMessageHandler>? inside;

    static Web() => GameLoop.Resetting += () => (Server, client, inside) = (null, null, null);

    /// <summary>
    /// The server that an address starting with "/" is on. It is a task because an embedded server may still be starting;
    /// addresses are stored without it, so that they hold on whichever server the game speaks to.
    /// </summary>
    public static Task<Uri>? Server { get; set; }

    /// <summary>
    /// Raised on the loop's thread, once for each server in a run, when a call to it failed because its certificate is not one that
    /// this computer trusts, with the reasons the check gave; the calls to it fail as any others that reach no server.
    /// </summary>
    public static event Action<Uri, SslPolicyErrors>? CertificateRefused;

    /// <summary>Whether the server runs on this machine, or is about to.</summary>
    public static bool IsServerLocal => Server is { IsCompleted: false } or { IsCompletedSuccessfully: true, Result.IsLoopback: true };

    /// <summary>Whether the calls to <see cref="Server"/> are answered by a handler in this process.</summary>
    internal static bool IsAnsweredInside => inside is not null;

    internal static HttpClient Client => LazyInitializer.EnsureInitialized(ref client, () => CreateClient(null));

    /// <summary>Sends every later call through a test's own handler; null goes back to the real network.</summary>
    public static void UseTransport(HttpMessageHandler? handler) => client = handler is null ? null : CreateClient(handler);

    /// <summary>
    /// Has the calls to <see cref="Server"/>'s own scheme, host and port answered by a handler in this process, such as a server that
    /// runs inside the game and listens on no port, once both tasks are done; every other address still goes to the network.
    /// </summary>
    public static void AnswerInside(Task<Uri> server, Task<HttpMessageHandler> handler)
        => (Server, inside, client) = (server, handler, null);

    /// <param name="cancel">Ends the wait for a server that is still starting, which may never be done.</param>
    internal static async Task<Uri> Resolve(string address, CancellationToken cancel)
    {
        if (address.StartsWith('/'))
        {
            var server = await (Server ?? throw new HttpRequestException("No server is set")).WaitAsync(cancel).ConfigureAwait(false);
            address = server.AbsoluteUri.TrimEnd('/') + address;
        }

        return Uri.TryCreate(address, UriKind.Absolute, out var resolved) && resolved.Scheme is "http" or "https"
            ? resolved
            : throw new HttpRequestException("Not an http or https address");
    }

    internal static void TellCertificateRefused(Uri server, SslPolicyErrors errors) => CertificateRefused?.Invoke(server, errors);

    private static HttpClient CreateClient(HttpMessageHandler? handler) => new(handler ?? Network())
    { Timeout = Timeout.InfiniteTimeSpan };

    private static HttpMessageHandler Network()
    {
        var network = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            UseCookies = false,
            Proxy = new SystemProxyExceptLoopback(),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = DistrustedServers.Judge },
        };
        return Server is { } server && inside is { } handler ? new InsideOrNetwork(server, handler, network) : network;
    }

    /// <summary>The calls to the server inside the process go to its handler, the others to the network.</summary>
    private sealed class InsideOrNetwork(Task<Uri> server, Task<HttpMessageHandler> inside, HttpMessageHandler network) : HttpMessageHandler
    {
        private readonly HttpMessageInvoker toNetwork = new(network);
        private HttpMessageInvoker? toInside;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The addresses on the server were resolved against it, so by then it has started, or failed to.
            if (server.IsCompletedSuccessfully && request.RequestUri is { } address
                && Uri.Compare(address, server.Result, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0)
            {
                toInside ??= new HttpMessageInvoker(await inside.ConfigureAwait(false), disposeHandler: false);
                return await toInside.SendAsync(request, cancellationToken).ConfigureAwait(false);
            }

            return await toNetwork.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                toNetwork.Dispose();
            base.Dispose(disposing);
        }
    }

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
