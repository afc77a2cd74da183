/*
 * Awaits the server's answers and unpacks the JSON envelope around them. Response and ErrorCode
 * both go through Open, which insists on HTTP 200, so they read a refusal from error_code; Status
 * is for requests refused by the HTTP status itself.
 */
namespace Vorlane.Server.Tests;

/// <summary>Opens an answer's envelope, insisting on its form.</summary>
internal static class Envelopes
{
    public static async Task<JsonNode> Response(this Task<HttpResponseMessage> request)
    {
        var envelope = await Open(request);
        // The whole envelope is the failure text, so a failed test shows the server's code and
        // message.
        Assert.True((int)envelope["error_code"]! == 0, envelope.ToJsonString());
        return Assert.IsType<JsonObject>(envelope["response"]);
    }

    /// <summary>0 for a success; any other code must come with a message and without a response.</summary>
    public static async Task<int> ErrorCode(this Task<HttpResponseMessage> request)
    {
        var envelope = await Open(request);
        var code = (int)envelope["error_code"]!;
        Assert.Equal(code == 0, envelope["response"] is not null);
        // Both sides are booleans: code 400 with an empty message compares false with true and
        // fails.
        Assert.Equal(code == 0, string.IsNullOrEmpty((string?)envelope["error_message"]));
        return code;
    }

    public static async Task<HttpStatusCode> Status(this Task<HttpResponseMessage> request) => (await request).StatusCode;

    public static T[] Each<T>(this JsonNode? array, string key) => [.. array!.AsArray().Select(item => item![key]!.GetValue<T>())];

    private static async Task<JsonNode> Open(Task<HttpResponseMessage> request)
    {
        using var answer = await request;
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    }
}
