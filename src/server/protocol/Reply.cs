using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vorlane.Server;

/// <summary>An HTTP answer whose length is known. Sending it disposes of the body.</summary>
public sealed record Reply(Stream Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    public static Reply Bytes(byte[] body, string contentType) => new(new MemoryStream(body), contentType);

    public static Reply Text(string text, int status = StatusCodes.Status200OK) =>
        Bytes(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8") with { Status = status };

    public static Reply Json(JsonNode json) => Bytes(Encoding.UTF8.GetBytes(json.Compact()), "application/json");

    /// <summary>The envelope of a command that succeeded.</summary>
    public static Reply Success(JsonObject response) => Json(new JsonObject { ["error_code"] = 0, ["response"] = response });

    /// <summary>The envelope of a command that was refused; its HTTP status is still 200.</summary>
    public static Reply Error(int code, string message) => Json(new JsonObject { ["error_code"] = code, ["error_message"] = message });

    internal async Task SendAsync(HttpContext http)
    {
        await using var body = Body;
        http.Response.StatusCode = Status;
        http.Response.ContentType = ContentType;
        http.Response.ContentLength = body.Length;
        await body.CopyToAsync(http.Response.Body, http.RequestAborted);
    }
}
