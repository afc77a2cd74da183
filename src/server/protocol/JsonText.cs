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

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, SkipValidation = true };

    public static string Compact(this JsonNode node) => node.ToJsonString(Options);

    /// <summary>The same text as <see cref="Compact"/>, written straight to the stream in UTF-8.</summary>
    public static void WriteCompact(this JsonNode node, Stream output)
    {
        using var writer = new Utf8JsonWriter(output, WriterOptions);
        node.WriteTo(writer, Options);
    }
}
