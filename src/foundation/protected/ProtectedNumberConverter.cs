using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane;

/// <summary>What the JSON converter needs of a protected number.</summary>
public interface IStoredNumber<TSelf> where TSelf : struct, IStoredNumber<TSelf>
{
    static abstract bool TryParse(string? text, out TSelf result);
}

/// <summary>Makes the serializer keep a protected number as a string in its stored form.</summary>
public sealed class ProtectedNumberConverter<T> : JsonConverter<T> where T : struct, IStoredNumber<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        T.TryParse(reader.GetString(), out var number) ? number : throw new JsonException($"Not a stored {typeof(T).Name}.");

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
