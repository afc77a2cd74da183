namespace Vorlane.Clans.Model.Warehouse;

/// <summary>The request bar's view of the resource share: what waits to be taken, and until when a new request must wait.</summary>
public sealed class WarehouseRequests(Warehouse warehouse) : IResourceRequests
{
    public event Block? Changed
    {
        add
        {
            warehouse.OnResourceRequested += value;
            warehouse.OnValidate += value;
            warehouse.OnIncomingDonationsEmpty += value;
        }

        remove
        {
            warehouse.OnResourceRequested -= value;
            warehouse.OnValidate -= value;
            warehouse.OnIncomingDonationsEmpty -= value;
        }
    }

    /// <summary>Only a new request, after which the chat shows its entry.</summary>
    public event Block? Requested
    {
        add => warehouse.OnResourceRequested += value;
        remove => warehouse.OnResourceRequested -= value;
    }

    public bool HasIncomingDonations => warehouse.State.HasIncomingDonations;

    public bool IsRequestAvailableByTime => warehouse.IsRequestAvailableByTime();

    public long RequestBlockingTime => warehouse.State.RequestBlockingTime;

    public void ValidateIncomingDonations() => warehouse.ValidateIncomingDonations();
}
