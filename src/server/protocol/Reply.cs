using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vorlane.Server;

/// <summary>An HTTP answer whose length is known. Sending it disposes of the body.</summary>
public sealed record Reply(Stream Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    /// <summary>The protocol's code of a command refused in the envelope, whose HTTP status is still 200; 0 for any other answer.</summary>
    public int ErrorCode { get; init; }

    public static Reply Bytes(byte[] body, string contentType) => new(new MemoryStream(body), contentType);

    public static Reply Text(string text, int status = StatusCodes.Status200OK) =>
        Bytes(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8") with { Status = status };

    /// <summary>Written as UTF-8 from the start: a page of chat is not first made a string, then encoded.</summary>
    public static Reply Json(JsonNode json) => new(JsonText.Body(json), "application/json");

    /// <summary>The envelope of a command that succeeded, written around the response without a node for it.</summary>
    public static Reply Success(JsonObject response) => Success((JsonNode)response);

    /// <inheritdoc cref="Success(JsonObject)"/>
    internal static Reply Success(JsonNode response) => new(JsonText.Body(response, inEnvelope: true), "application/json");

    /// <summary>The envelope of a command that was refused; its HTTP status is still 200.</summary>
    public static Reply Error(int code, string message) =>
        Json(new JsonObject { ["error_code"] = code, ["error_message"] = message }) with { ErrorCode = code };

    internal async Task SendAsync(HttpContext http)
    {
        await using var body = Body;
        if (ErrorCode != 0)
            http.Features.Set(new Refusal(ErrorCode));
        http.Response.StatusCode = Status;
        http.Response.ContentType = ContentType;
        http.Response.ContentLength = body.Length;
        if (body is PooledBody pooled)
            await http.Response.Body.WriteAsync(pooled.Bytes, http.RequestAborted);
        else
            await body.CopyToAsync(http.Response.Body, http.RequestAborted);
    }
}

/// <summary>Told to the request's log: the code of the refusal that answered it.</summary>
internal sealed record Refusal(int Code);
