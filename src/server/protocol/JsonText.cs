using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorlane.Server.Protocol;

/// <summary>
/// JSON as the server writes it, to clients and to its own columns: letters of any alphabet as they are, so that a page of Russian
/// chat is not three times its size. Quotes, backslashes and control characters are still escaped; no answer is read as HTML.
/// </summary>
internal static class JsonText
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Compact(this JsonNode node) => node.ToJsonString(Options);
}
