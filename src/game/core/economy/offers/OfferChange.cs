using Vorlane.Game.Configs.Models;
using Vorlane.Offers;

namespace Vorlane.Game.Managers.Data.Offers;

public enum OfferChangeType
{
    Activated = 0,
    Expired = 2,
    Stopped = 3,
}

/// <summary>An offer has started or ended. <paramref name="ChangedOffer"/> is null when the configuration no longer has it.</summary>
public sealed record OfferChange(OfferChangeType ChangeType, ShopOffer? ChangedOffer, OfferActivation Activation);
