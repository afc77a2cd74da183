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

    /// <summary>How every answer is written: as <see cref="Compact"/>, and without checking what the server's own code writes.</summary>
    internal static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, SkipValidation = true };

    public static string Compact(this JsonNode node) => node.ToJsonString(Options);

    /// <summary>The same text as <see cref="Compact"/>, written straight to the stream in UTF-8.</summary>
    public static void WriteCompact(this JsonNode node, Stream output)
    {
        using var writer = new Utf8JsonWriter(output, WriterOptions);
        node.WriteTo(writer, Options);
    }

    /// <summary>Writes the node into a part of an answer being written, as <see cref="WriteCompact"/> would.</summary>
    public static void Write(this JsonNode node, Utf8JsonWriter writer) => node.WriteTo(writer, Options);

    /// <summary>The node as <see cref="WriteCompact"/> writes it, to be put in other answers with <see cref="Written"/>.</summary>
    public static byte[] Utf8(this JsonNode node)
    {
        var output = new MemoryStream();
        node.WriteCompact(output);
        return output.ToArray();
    }

    /// <summary>A node that writes what <see cref="Utf8"/> gave, as it is, wherever it is put.</summary>
    public static JsonNode Written(byte[] utf8) => JsonValue.Create(new Raw(utf8), RawInfo)!;

    /// <summary>
    /// A node that writes what <paramref name="write"/> writes now, as <see cref="WriteCompact"/> would write it: for a part of an
    /// answer with many values, which is then written without a node for each.
    /// </summary>
    public static JsonNode Written<T>(T state, Action<Utf8JsonWriter, T> write)
    {
        var scratch = JsonScratch.Take();
        try
        {
            write(scratch.Writer, state);
            return Written(scratch.Written.ToArray());
        }
        finally
        {
            scratch.Give();
        }
    }

    /// <summary>Writes a row's id as the clients know it, as text, without making a text of it first.</summary>
    public static void WriteId(Utf8JsonWriter writer, ReadOnlySpan<byte> name, long id)
    {
        Span<byte> digits = stackalloc byte[20];
        id.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        writer.WriteString(name, digits[..length]);
    }

    /// <summary>The items as an array, each written by <paramref name="write"/> with <paramref name="state"/>, as <see cref="Written{T}"/> writes.</summary>
    public static JsonNode WrittenArray<TItem, TState>(IReadOnlyList<TItem> items, TState state, Action<Utf8JsonWriter, TItem, TState> write) =>
        Written((items, state, write), static (writer, array) =>
        {
            writer.WriteStartArray();
            for (var index = 0; index < array.items.Count; index++)
                array.write(writer, array.items[index], array.state);
            writer.WriteEndArray();
        });

    /// <summary>
    /// The answer's body as <see cref="WriteCompact"/> writes the node, or as the envelope <c>{"error_code":0,"response":…}</c> around
    /// it, written with the thread's own writer into an array of the shared pool.
    /// </summary>
    public static PooledBody Body(JsonNode node, bool inEnvelope = false)
    {
        var scratch = JsonScratch.Take();
        try
        {
            var writer = scratch.Writer;
            if (inEnvelope)
            {
                writer.WriteStartObject();
                writer.WriteNumber("error_code"u8, 0);
                writer.WritePropertyName("response"u8);
            }

            node.WriteTo(writer, Options);
            if (inEnvelope)
                writer.WriteEndObject();
            return PooledBody.Copy(scratch.Written);
        }
        finally
        {
            scratch.Give();
        }
    }

    /// <summary>
    /// Writes the JSON object held in <paramref name="utf8"/> as parsing it and writing the object parsed would, without the nodes:
    /// what is not an object is written as an empty one, and what is not JSON throws as the parsing would.
    /// </summary>
    public static void WriteObject(Utf8JsonWriter writer, ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            (JsonNode.Parse(utf8) as JsonObject ?? []).WriteTo(writer, Options);
            return;
        }

        byte[]? unescaped = null;
        do
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    writer.WriteStartObject();
                    break;
                case JsonTokenType.EndObject:
                    writer.WriteEndObject();
                    break;
                case JsonTokenType.StartArray:
                    writer.WriteStartArray();
                    break;
                case JsonTokenType.EndArray:
                    writer.WriteEndArray();
                    break;
                case JsonTokenType.PropertyName:
                    writer.WritePropertyName(Unescaped(ref reader, ref unescaped));
                    break;
                case JsonTokenType.String:
                    writer.WriteStringValue(Unescaped(ref reader, ref unescaped));
                    break;
                case JsonTokenType.Number:
                    writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true);
                    break;
                case JsonTokenType.True or JsonTokenType.False:
                    writer.WriteBooleanValue(reader.TokenType == JsonTokenType.True);
                    break;
                case JsonTokenType.Null:
                    writer.WriteNullValue();
                    break;
            }
        }
        while (reader.Read());
    }

    /// <summary>The text of a name or a string as it reads, its escapes undone, which the writer escapes again in its own way.</summary>
    private static ReadOnlySpan<byte> Unescaped(ref Utf8JsonReader reader, ref byte[]? buffer)
    {
        if (!reader.ValueIsEscaped)
            return reader.ValueSpan;
        if (buffer is null || buffer.Length < reader.ValueSpan.Length)
            buffer = new byte[reader.ValueSpan.Length];
        return buffer.AsSpan(0, reader.CopyString(buffer));
    }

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
