using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.GameCore.Adapters.Resources;

namespace Vorlane.Clans;

/// <summary>What a resource request's view asks of the resource share: which resource it is, whether the player may give to it, and the gift.</summary>
public interface IResourceDonations
{
    GameResource? Find(int resourceType, long resourceId);

    /// <summary>Fewer of the player's donations to this request than the most allowed.</summary>
    bool CanDonate(string requestId);

    bool IsAvailableResource(int resourceType, long resourceId);

    /// <summary>What one donation gives.</summary>
    double GiveAmount(ClanChatFeedInfo info);

    /// <summary>Gives one donation to the request; <paramref name="onReward"/> hears of the currency that the gift earned.</summary>
    void Give(ClanChatFeedItem request, Block<ResourceTransition> onSuccess, FailBlock onFail, Block<double> onReward);
}
