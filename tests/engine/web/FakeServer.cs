/*
 * Answers web calls in the tests without a network. Constructing it is enough to put it to use: it
 * gives Web a server address that is ready at once and installs itself as the transport. Tests set
 * the status, the body and the way of answering before they send, and read the recorded requests
 * afterwards.
 */
using System.Buffers;
using System.Net;

namespace Vorlane.Engine.Tests;

/// <summary>Stands where the network would, and remembers what it was sent.</summary>
internal sealed class FakeServer : HttpMessageHandler
{
    public FakeServer()
    {
        Web.Server = Task.FromResult(new Uri("http://127.0.0.1:1/stories/"));
        Web.UseTransport(this);
    }

    public List<(string Address, string Body)> Requests { get; } = [];

    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    public byte[] Body { get; set; } = [];

    public bool NeverAnswers { get; set; }

    /// <summary>False for an answer that arrives without its length, as one sent in chunks does.</summary>
    public bool TellsLength { get; set; } = true;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Add((request.RequestUri!.AbsoluteUri, body));
        // The request is already recorded here, so one that hangs is counted too. Only
        // cancellation by the caller ends the wait.
        if (NeverAnswers)
            await Task.Delay(Timeout.Infinite, cancellationToken);
        return new HttpResponseMessage(Status) { Content = TellsLength ? new ByteArrayContent(Body) : new StreamContent(Untold(Body)) };
    }

    private static Stream Untold(byte[] body)
    {
        // A pipe's stream cannot seek, so the content built on it has no length to tell, as it
        // would have over a MemoryStream. Completing the writer hands over the bytes and marks
        // their end; without it the reader would wait for ever.
        var pipe = new System.IO.Pipelines.Pipe();
        pipe.Writer.Write(body);
        pipe.Writer.Complete();
        return pipe.Reader.AsStream();
    }
}
