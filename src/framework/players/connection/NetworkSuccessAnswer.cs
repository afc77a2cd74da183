namespace Vorlane.GameServer;

/// <summary>A yes or a no. There are only these two, so they compare by reference.</summary>
public sealed class NetworkSuccessAnswer
{
    private NetworkSuccessAnswer(bool success) => IsSuccess = success;

    public static NetworkSuccessAnswer Success { get; } = new(true);

    public static NetworkSuccessAnswer NotSuccess { get; } = new(false);

    public bool IsSuccess { get; }
}
