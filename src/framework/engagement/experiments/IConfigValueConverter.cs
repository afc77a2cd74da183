using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.SplitTesting;

/// <summary>Turns the text of an experiment's value into a typed one.</summary>
public interface IConfigValueConverter<out TResult>
{
    TResult Convert(string value);
}

public sealed class JsonValueConverter : IConfigValueConverter<JsonData>
{
    public JsonData Convert(string value) => JsonValueConvert.Convert(value);
}

public static class JsonValueConvert
{
    public static JsonData Convert(string value) => JsonData.Parse(value);
}
