using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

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
    /// <summary>How the files are read, and written back by authoring tools.</summary>
    public static JsonSerializerOptions Options => ConfigJson.Default.Options;

    /// <exception cref="InvalidDataException">The message names the file and what is wrong with it.</exception>
    public static T Parse<T>(string fileName, string? text) where T : class, IConfig
    {
        try
        {
            if (string.IsNullOrWhiteSpace(text))
                throw new JsonException("It is missing, empty or damaged.");
            var config = JsonSerializer.Deserialize(text.TrimStart('\uFEFF'), Reader<T>()) ?? throw new JsonException("It holds no object.");
            config.Validate();
            return config;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName} cannot be used. {error.Message}", error);
        }
    }

    private static JsonTypeInfo<T> Reader<T>() =>
        ConfigJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T> ?? throw new NotSupportedException($"{typeof(T).Name} has no reader in {nameof(ConfigJson)}.");
}
