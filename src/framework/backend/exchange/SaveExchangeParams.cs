using Vorlane.GameCore.Features.SaveExchange.Networking;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.SaveExchange;

/// <summary>The part of the exchange's configuration that the backend can change.</summary>
internal sealed class SaveExchangeParams(JsonData file)
{
    public ConnectionParams ConnectionParams { get; } = new(file["connection"]["server"].AsString);

    public string PackageName { get; } = file["package_name"].AsString;

    public string ApplicationName { get; } = file["application_name"].AsString;

    /// <summary>Seconds between two questions whether support wants this player's save.</summary>
    public long ExportCheckInterval { get; } = file["export_check_interval"].AsLong;
}
