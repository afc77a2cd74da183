namespace Vorlane.GameCore.Features.GDPR;

/// <summary>The privacy feature's record in the framework configuration.</summary>
public sealed class GDPRFeatureConfig : FeatureConfig
{
    /// <summary>The service that tells the player's country from their network address.</summary>
    public string Url { get; init; } = "/geo/json/";

    /// <summary>That service's key. It must not be logged.</summary>
    public string ApiKey { get; set; } = "";

    /// <summary>When the lookup fails, the device's locale decides instead of an error being shown.</summary>
    public bool WorkWithoutInternet { get; init; } = true;
}
