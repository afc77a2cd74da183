using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Adapters;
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

/// <summary>
/// The resource share as the chat sees it: the resources are those the game offers, and without the module's own count of donations,
/// which it keeps nowhere yet, the player gives to no request.
/// </summary>
public sealed class WarehouseDonations(Warehouse? warehouse, IGameAdapter? game) : IResourceDonations
{
    public GameResource? Find(int resourceType, long resourceId) => warehouse is null
        ? null
        : game?.CreateResourceList().FirstOrDefault(resource => resource is not null && resource.Type == resourceType && resource.Id == resourceId);

    public bool CanDonate(string requestId) => false;

    public bool IsAvailableResource(int resourceType, long resourceId) => warehouse is not null && (game?.IsAvailableResource(resourceType, resourceId) ?? false);

    public double GiveAmount(ClanChatFeedInfo info) => 0;
}
