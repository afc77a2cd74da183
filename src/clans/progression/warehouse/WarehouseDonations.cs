/*
 * Passes each call straight to the shared warehouse and keeps no state itself.
 */
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Adapters.Resources;

namespace Vorlane.Clans.Model.Warehouse;

/// <summary>The resource share as a request's view sees it.</summary>
public sealed class WarehouseDonations(Warehouse warehouse) : IResourceDonations
{
    public GameResource? Find(int resourceType, long resourceId) => warehouse.GetResourceWithTypeById(resourceType, resourceId);

    /// <summary>
    /// True while no gift is recorded; a server refusal fills the count, making it false.
    /// </summary>
    public bool CanDonate(string requestId) => warehouse.CanDonate(requestId);

    public bool IsAvailableResource(int resourceType, long resourceId) => warehouse.IsAvailableResource(resourceType, resourceId);

    public double GiveAmount(ClanChatFeedInfo info) => warehouse.CalculateGiveDonationAmount(info);

    /// <summary>
    /// onReward runs before onSuccess, and only if the game accepts the currency; onFail may run
    /// before this returns.
    /// </summary>
    public void Give(ClanChatFeedItem request, Block<ResourceTransition> onSuccess, FailBlock onFail, Block<double> onReward) =>
        warehouse.SendResource(request, onSuccess, onFail, onReward);
}
