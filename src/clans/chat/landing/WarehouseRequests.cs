using Vorlane.Clans.Model.Warehouse;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>
/// The request bar's view of the resource share. The module keeps no requests or donations of its own yet: nothing waits to be taken,
/// a request may always be made, and nothing ever changes.
/// </summary>
public sealed class WarehouseRequests(Warehouse warehouse) : IResourceRequests
{
    public event Block? Changed
    {
        add { }
        remove { }
    }

    public Warehouse Warehouse => warehouse;

    public bool HasIncomingDonations => false;

    public bool IsRequestAvailableByTime => true;

    public long RequestBlockingTime => 0;

    public void ValidateIncomingDonations()
    {
    }
}
