using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vorlane.Server;

/// <summary>An HTTP answer whose length is known. Sending it disposes of the body.</summary>
public sealed record Reply(Stream Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    /// <summary>Most answers fit, so that few are copied as they grow.</summary>
    private const int FirstCapacity = 4096;

    public static Reply Bytes(byte[] body, string contentType) => new(new MemoryStream(body), contentType);

    public static Reply Text(string text, int status = StatusCodes.Status200OK) =>
        Bytes(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8") with { Status = status };

    /// <summary>Written as UTF-8 from the start: a page of chat is not first made a string, then encoded.</summary>
    public static Reply Json(JsonNode json)
    {
        var body = new MemoryStream(FirstCapacity);
        json.WriteCompact(body);
        body.Position = 0;
        return new(body, "application/json");
    }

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
