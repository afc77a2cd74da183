using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs;

/// <summary>
/// Readers of the configuration files, written at build time: reflection would build them on a worker while the start-up waits.
/// People write these files, so comments, trailing commas and numbers in quotes are taken, and a protected number is a plain one.
/// </summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip,
    NumberHandling = JsonNumberHandling.AllowReadingFromString, Converters = [typeof(PlainNumberConverter)])]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(ShopConfig))]
internal sealed partial class ConfigJson : JsonSerializerContext;
