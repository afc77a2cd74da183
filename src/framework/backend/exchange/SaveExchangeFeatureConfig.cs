using Vorlane.GameCore.Features.SaveExchange.Networking;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.SaveExchange;

public sealed class SaveExchangeFeatureConfig : FeatureConfig
{
    public ConnectionConfiguration Connection { get; set; } = new("");

    /// <summary>The configuration file that holds the <see cref="SaveExchangeParams"/>.</summary>
    public string ParamsFileName { get; init; } = "save_exchange_params.json";

    /// <summary>Uploads under the player's own name get the time added, so that they do not replace each other.</summary>
    public bool IncludeDateInName { get; init; }

    public bool VerboseLogging { get; init; }
}

/// <summary>The part of the exchange's configuration that the backend can change.</summary>
internal sealed class SaveExchangeParams(JsonData file)
{
    public ConnectionParams ConnectionParams { get; } = new(file["connection"]["server"].AsString);

    public string PackageName { get; } = file["package_name"].AsString;

    public string ApplicationName { get; } = file["application_name"].AsString;

    /// <summary>Seconds between two questions whether support wants this player's save.</summary>
    public long ExportCheckInterval { get; } = file["export_check_interval"].AsLong;
}
