namespace Vorlane.Clans;

/// <summary>What the request bar asks of the resource share.</summary>
public interface IResourceRequests
{
    /// <summary>A request made, the donations checked again, or the last of them taken.</summary>
    event Block? Changed;

    /// <summary>Only a new request.</summary>
    event Block? Requested;

    bool HasIncomingDonations { get; }

    bool IsRequestAvailableByTime { get; }

    /// <summary>Server seconds until which no new request may be made.</summary>
    long RequestBlockingTime { get; }

    /// <summary>Drops the donations that have waited too long.</summary>
    void ValidateIncomingDonations();
}
