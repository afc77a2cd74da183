namespace Vorlane.Chronometer;

/// <summary>Where the clock asks for the time, and how long it does without an answer. Times are in seconds.</summary>
public sealed class TimeModuleParams
{
    public string Url { get; init; } = "/time/api/gettime";

    /// <summary>The name of the query parameter that carries the random salt.</summary>
    public string SaltKey { get; init; } = "rand_key";

    /// <summary>The secret that the time server signs its answers with.</summary>
    public string ApiKey { get; set; } = "";

    /// <summary>A shorter pause is simply counted; after a longer one the server is asked again.</summary>
    public long MaxOfflinePauseTime { get; init; } = 120;

    /// <summary>How long the game may go without a valid time before its start is held; 0 for no limit.</summary>
    public long MaxOfflineTime { get; init; } = 172800;

    /// <summary>Without a valid answer the game runs on the device's clock.</summary>
    public bool WorkWithoutInternet { get; init; } = true;

    /// <summary>Added to every time that the server sends.</summary>
    public long ServerTimeDelay { get; init; } = 10;
}
