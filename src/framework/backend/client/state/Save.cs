using System.Text.Json;
using System.Text.Json.Serialization;
using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Saving;

/// <summary>One record of the state file; <paramref name="Data"/> is its owner's JSON text.</summary>
internal sealed record Save(string Key, string Data);

/// <summary>The owner of a record.</summary>
internal interface ISavable
{
    /// <summary>Null when there is nothing to store.</summary>
    Save? ToSave();
}

/// <summary>State that goes into a record.</summary>
internal interface IEncodable
{
    JsonData EncodeData();

    /// <summary>An absent or null node changes nothing.</summary>
    void DecodeData(JsonData node);
}

/// <summary>The state file's reader and writer, generated at build time.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Save?[]))]
[JsonSerializable(typeof(IEnumerable<Save>))]
internal sealed partial class SaveJson : JsonSerializerContext;
