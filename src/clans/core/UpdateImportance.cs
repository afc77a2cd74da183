namespace Vorlane.Clans;

/// <summary>How long a score push waits after the last one.</summary>
public enum UpdateImportance
{
    /// <summary>"update_request_delay".</summary>
    Default = 0,

    /// <summary>"update_request_important_delay".</summary>
    Important = 1,

    /// <summary>No wait.</summary>
    Force = 2,
}
