using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Vorlane.Server.Protocol;

/// <summary>Where a service lists its commands, below its base address. Each handler runs in one transaction.</summary>
internal sealed class Routes(IEndpointRouteBuilder endpoints, Dispatcher dispatcher, string basePath = "")
{
    private const int MaxFormBytes = 128 * 1024;

    public Routes Under(string path) => new(endpoints, dispatcher, basePath + path);

    /// <summary>
    /// A form POST that is answered in the envelope; the handler gives its "response", which may be written already, such as a
    /// record written without nodes.
    /// </summary>
    public void Post(string path, Func<Call, JsonNode> handler, int maxBytes = MaxFormBytes) =>
        Map(HttpMethods.Post, path, new(call => Reply.Success(handler(call)), InEnvelope, maxBytes));

    /// <inheritdoc cref="Post(string, Func{Call, JsonNode}, int)"/>
    public void Post(string path, Func<Call, JsonObject> handler, Access access) =>
        Map(HttpMethods.Post, path, new(call => Reply.Success(handler(call)), InEnvelope, MaxFormBytes, access));

    /// <summary>
    /// A form POST that reads, answered in the envelope, that a game asks again and again: one that names the stamp of the answer it
    /// has and how long it may wait is held until the answer changes (<see cref="Watched"/>).
    /// </summary>
    public void PostWatched(string path, Func<Call, Watching> handler) =>
        Map(HttpMethods.Post, path, new(call => Reply.Success(handler(call).Answer), InEnvelope, MaxFormBytes, Access.Reads)
        {
            Watched = new(handler),
        });

    /// <summary>A form POST that writes, answered in the envelope, whose reads are done on a snapshot before its turn at the writer.</summary>
    public void Post(string path, Func<Call, Staged> handler) =>
        Map(HttpMethods.Post, path, new(call => Reply.Success(handler(call) is var found && found.Answer is { } answer ? answer : found.Writes!(call)), InEnvelope, MaxFormBytes)
        {
            Staged = handler,
        });

    /// <summary>A GET that is answered in the envelope.</summary>
    public void Get(string path, Func<Call, JsonObject> handler) =>
        Map(HttpMethods.Get, path, new(call => Reply.Success(handler(call)), InEnvelope, MaxFormBytes));

    /// <summary>A form POST without the envelope: a refusal is an HTTP status.</summary>
    public void PostPlain(string path, Func<Call, Reply> handler) => Map(HttpMethods.Post, path, new(handler, AsStatus, MaxFormBytes));

    /// <summary>A GET without the envelope: a refusal is an HTTP status.</summary>
    public void GetPlain(string path, Func<Call, Reply> handler) => Map(HttpMethods.Get, path, new(handler, AsStatus, MaxFormBytes));

    /// <summary>Answers every other address with 404, in sight of the observer.</summary>
    public void RefuseTheRest()
    {
        var handler = new Handler(_ => throw RefusedException.NotFound("There is no such command."), AsStatus, MaxFormBytes);
        endpoints.MapFallback("{**path}", http => dispatcher.AnswerAsync(http, handler));
    }

    private static Reply InEnvelope(RefusedException refusal) => Reply.Error(refusal.Code, refusal.Message);

    private static Reply AsStatus(RefusedException refusal) => Reply.Text(refusal.Message, refusal.Code);

    private void Map(string method, string path, Handler handler) =>
        endpoints.MapMethods($"{basePath}/{path}", [method], http => dispatcher.AnswerAsync(http, handler));
}
