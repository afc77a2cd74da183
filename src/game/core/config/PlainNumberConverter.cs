using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs;

/// <summary>Saves keep a protected number in its masked form, but people write the configuration files.</summary>
internal sealed class PlainNumberConverter : JsonConverter<PDouble>
{
    public override PDouble Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, PDouble value, JsonSerializerOptions options) => writer.WriteNumberValue(value.Value);
}
