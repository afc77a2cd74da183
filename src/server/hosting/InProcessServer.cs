using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace Vorlane.Server;

/// <summary>
/// Serves the game that runs this server inside itself, on no port. A request is handed to the pipeline on the caller's thread with
/// its body already in memory, and the answer is kept whole in memory before it is handed back, so that a command that only reads
/// is answered on the thread that asked, without a pipe between the two sides or a thread of its own to wake.
/// </summary>
internal sealed class InProcessServer : IServer
{
    /// <summary>What the handler's addresses start with; only their path and query are read.</summary>
    public static readonly Uri BaseAddress = new("http://localhost/");

    private Func<IFeatureCollection, CancellationToken, Task<Answer>>? serve;

    public IFeatureCollection Features { get; } = new FeatureCollection();

    public Task StartAsync<TContext>(IHttpApplication<TContext> application, CancellationToken cancellationToken)
        where TContext : notnull
    {
        serve = async (features, aborted) =>
        {
            var answer = new Answer();
            features.Set<IHttpResponseFeature>(answer);
            features.Set<IHttpResponseBodyFeature>(answer);
            features.Set<IHttpRequestLifetimeFeature>(new HttpRequestLifetimeFeature { RequestAborted = aborted });
            var context = application.CreateContext(features);
            try
            {
                await application.ProcessRequestAsync(context);
                await answer.CompleteAsync();
            }
            catch (Exception fault)
            {
                // As a server on a socket does with an answer not yet begun.
                answer.Fail();
                application.DisposeContext(context, fault);
                return answer;
            }

            await answer.Finish();
            application.DisposeContext(context, null);
            return answer;
        };
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        serve = null;
        return Task.CompletedTask;
    }

    public void Dispose() => serve = null;

    /// <summary>Sends requests to this server; the addresses' scheme and host are not looked at.</summary>
    public HttpMessageHandler CreateHandler() => new Handler(this);

    private sealed class Handler(InProcessServer server) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var serve = server.serve ?? throw new HttpRequestException("The server has stopped.");
            var address = request.RequestUri ?? throw new InvalidOperationException("The request has no address.");
            IHeaderDictionary headers = new HeaderDictionary();
            foreach (var (name, values) in request.Headers)
                headers.Append(name, values.ToArray());
            headers.Host = address.Authority;
            if (request.Content is { } content)
            {
                foreach (var (name, values) in content.Headers)
                {
                    if (!name.Equals(HeaderNames.ContentLength, StringComparison.OrdinalIgnoreCase))
                        headers.Append(name, values.ToArray());
                }

                headers.ContentLength = content.Headers.ContentLength;
            }

            var features = new FeatureCollection();
            features.Set<IHttpRequestFeature>(new HttpRequestFeature
            {
                Protocol = "HTTP/1.1",
                Method = request.Method.Method,
                Scheme = address.Scheme,
                PathBase = "",
                Path = PathString.FromUriComponent(address).Value ?? "",
                QueryString = QueryString.FromUriComponent(address).Value ?? "",
                RawTarget = address.PathAndQuery,
                Headers = headers,
                Body = request.Content is null ? Stream.Null : await request.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false),
            });

            var answer = await serve(features, cancellationToken).WaitAsync(cancellationToken).ConfigureAwait(false);
            return answer.ToMessage(request);
        }
    }

    /// <summary>An answer kept in memory: it is sent only once the pipeline is done with it, so it never counts as started before.</summary>
    private sealed class Answer : IHttpResponseFeature, IHttpResponseBodyFeature
    {
        private readonly MemoryStream body = new();
        private readonly Stack<(Func<object, Task> Callback, object State)> starting = new();
        private readonly Stack<(Func<object, Task> Callback, object State)> completed = new();
        private StreamResponseBodyFeature? writing;

        public int StatusCode { get; set; } = StatusCodes.Status200OK;

        public string? ReasonPhrase { get; set; }

        public IHeaderDictionary Headers { get; set; } = new HeaderDictionary();

        Stream IHttpResponseFeature.Body
        {
            get => body;
            set => throw new NotSupportedException("The answer's body cannot be replaced.");
        }

        public bool HasStarted => false;

        public Stream Stream => body;

        public System.IO.Pipelines.PipeWriter Writer => Writing.Writer;

        private StreamResponseBodyFeature Writing => writing ??= new StreamResponseBodyFeature(body);

        public void OnStarting(Func<object, Task> callback, object state) => starting.Push((callback, state));

        public void OnCompleted(Func<object, Task> callback, object state) => completed.Push((callback, state));

        public void DisableBuffering()
        {
        }

        public Task StartAsync(CancellationToken cancellationToken = default) => Task.CompletedTask;

        public Task SendFileAsync(string path, long offset, long? count, CancellationToken cancellationToken = default) =>
            SendFileFallback.SendFileAsync(body, path, offset, count, cancellationToken);

        public Task CompleteAsync() => writing?.CompleteAsync() ?? Task.CompletedTask;

        /// <summary>What a failed pipeline sends: the status alone.</summary>
        public void Fail()
        {
            (StatusCode, ReasonPhrase) = (StatusCodes.Status500InternalServerError, null);
            Headers.Clear();
            body.SetLength(0);
        }

        /// <summary>Runs what was to be done as the answer starts, and once it is sent.</summary>
        public async Task Finish()
        {
            while (starting.TryPop(out var before))
                await before.Callback(before.State);
            while (completed.TryPop(out var after))
                await after.Callback(after.State);
        }

        public HttpResponseMessage ToMessage(HttpRequestMessage request)
        {
            var message = new HttpResponseMessage((HttpStatusCode)StatusCode)
            {
                RequestMessage = request,
                ReasonPhrase = ReasonPhrase,
                Content = new ByteArrayContent(body.GetBuffer(), 0, (int)body.Length),
            };
            foreach (var (name, values) in Headers)
            {
                if (name.Equals(HeaderNames.ContentLength, StringComparison.OrdinalIgnoreCase))
                    continue;
                if (!message.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values))
                    message.Content.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values);
            }

            return message;
        }
    }
}
