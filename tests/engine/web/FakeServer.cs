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

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Add((request.RequestUri!.AbsoluteUri, body));
        if (NeverAnswers)
            await Task.Delay(Timeout.Infinite, cancellationToken);
        return new HttpResponseMessage(Status) { Content = new ByteArrayContent(Body) };
    }
}
