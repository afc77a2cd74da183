using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Adapters.Resources;

namespace Vorlane.Clans.Controller.Chat.Messages;

/// <summary>What a resource request's view asks of the resource share: which resource it is, and whether the player may give to it.</summary>
public interface IResourceDonations
{
    GameResource? Find(int resourceType, long resourceId);

    /// <summary>Fewer of the player's donations to this request than the most allowed.</summary>
    bool CanDonate(string requestId);

    bool IsAvailableResource(int resourceType, long resourceId);

    /// <summary>What one donation gives.</summary>
    double GiveAmount(ClanChatFeedInfo info);
}

/// <summary>The resource share as the chat sees it; without the module nothing is known, and nothing can be given.</summary>
public sealed class WarehouseDonations(Warehouse? warehouse) : IResourceDonations
{
    public GameResource? Find(int resourceType, long resourceId) => warehouse?.GetResourceWithTypeById(resourceType, resourceId);

    public bool CanDonate(string requestId) => warehouse?.CanDonate(requestId) ?? false;

    public bool IsAvailableResource(int resourceType, long resourceId) => warehouse?.IsAvailableResource(resourceType, resourceId) ?? false;

    public double GiveAmount(ClanChatFeedInfo info) => warehouse?.CalculateGiveDonationAmount(info) ?? 0;
}
