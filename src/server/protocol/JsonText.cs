using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorlane.Server.Protocol;

/// <summary>
/// JSON as the server writes it, to clients and to its own columns: letters of any alphabet as they are, so that a page of Russian
/// chat is not three times its size. Quotes, backslashes and control characters are still escaped; no answer is read as HTML.
/// </summary>
internal static class JsonText
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, TypeInfoResolver = new RawResolver() };

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, SkipValidation = true };

    public static string Compact(this JsonNode node) => node.ToJsonString(Options);

    /// <summary>The same text as <see cref="Compact"/>, written straight to the stream in UTF-8.</summary>
    public static void WriteCompact(this JsonNode node, Stream output)
    {
        using var writer = new Utf8JsonWriter(output, WriterOptions);
        node.WriteTo(writer, Options);
    }

    /// <summary>The node as <see cref="WriteCompact"/> writes it, to be put in other answers with <see cref="Written"/>.</summary>
    public static byte[] Utf8(this JsonNode node)
    {
        var output = new MemoryStream();
        node.WriteCompact(output);
        return output.ToArray();
    }

    /// <summary>A node that writes what <see cref="Utf8"/> gave, as it is, wherever it is put.</summary>
    public static JsonNode Written(byte[] utf8) => JsonValue.Create(new Raw(utf8), RawInfo)!;

    private static readonly JsonTypeInfo<Raw> RawInfo = (JsonTypeInfo<Raw>)Options.GetTypeInfo(typeof(Raw));

    private readonly record struct Raw(byte[] Utf8);

    /// <summary>Knows the written JSON alone: every other node writes itself.</summary>
    private sealed class RawResolver : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
            type == typeof(Raw) ? JsonMetadataServices.CreateValueInfo<Raw>(options, new RawConverter()) : null;
    }

    private sealed class RawConverter : JsonConverter<Raw>
    {
        public override Raw Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("Written JSON is only written.");

        public override void Write(Utf8JsonWriter writer, Raw value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8, skipInputValidation: true);
    }
}
