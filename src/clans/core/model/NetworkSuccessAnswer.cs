namespace Vorlane.Clans.Model;

/// <summary>The answer of a command that only says whether it worked. The two instances are shared, so nothing is allocated.</summary>
public sealed class NetworkSuccessAnswer
{
    private NetworkSuccessAnswer(bool success) => IsSuccess = success;

    public static NetworkSuccessAnswer Success { get; } = new(true);

    public static NetworkSuccessAnswer NotSuccess { get; } = new(false);

    public bool IsSuccess { get; }
}
