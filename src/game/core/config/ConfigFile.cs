using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs;

/// <summary>What a configuration file holds. Checking it as it is read lets the error name the file.</summary>
internal interface IConfig
{
    /// <exception cref="JsonException">The game cannot run on these values; the message says why.</exception>
    void Validate();
}

/// <summary>Turns the text of a configuration file into its object. Any thread may call it.</summary>
internal static class ConfigFile
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new PlainNumberConverter() },
    };

    /// <exception cref="InvalidDataException">The message names the file and what is wrong with it.</exception>
    public static T Parse<T>(string fileName, string? text) where T : class, IConfig
    {
        try
        {
            if (string.IsNullOrWhiteSpace(text))
                throw new JsonException("It is missing, empty or damaged.");
            var config = JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), Options) ?? throw new JsonException("It holds no object.");
            config.Validate();
            return config;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName} cannot be used. {error.Message}", error);
        }
    }

    // Saves keep a protected number in its masked form, but people write these files.
    private sealed class PlainNumberConverter : JsonConverter<PDouble>
    {
        public override PDouble Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, PDouble value, JsonSerializerOptions options) => writer.WriteNumberValue(value.Value);
    }
}
