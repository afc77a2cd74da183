namespace Vorlane.KUVO.Utils;

/// <summary>The client's own failures. The backend's codes and HTTP statuses reach callers unchanged, next to these.</summary>
public enum FailCode : long
{
    Common = -1,
    NotInitializedProperly = 1,
    ApiKeyNotProvided = 2,
    ConfigurationNotProvided = 3,
    NetworkRequest = 4,
    ProcessingArchive = 10,
    Unzipping = 11,
    EmptyPendingQuery = 12,
    IncorrectPendingCode = 13,
}

internal static class FailCodeExtensions
{
    public static void Report(this FailBlock? onFail, FailCode code, string? message) => onFail.SafeInvoke((long)code, message);
}
