using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.SplitTesting;

/// <summary>The record of a feature for remote experiments. The framework has only its data types.</summary>
public sealed class SplitTestingFeatureConfig : FeatureConfig;

/// <summary>The options of one fetch of the experiments' values.</summary>
public sealed record FetchConfigurationParameters(
    long CacheExpiration, bool RetryOnExperimentChange, Block? SuccessHandler, FailBlock? FailHandler);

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
