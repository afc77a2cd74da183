using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>Why an offer may not start. Reasons travel as their names, so that a game can add texts of its own.</summary>
public enum FallbackOfferReason
{
    Undefined = 0,
    Any = 1,
    WrongPlatform = 2,
    WrongUserType = 3,
    WrongRegion = 4,
    NoLocalization = 5,
    AlreadyActivated = 6,
    PreviouslyActivated = 7,
    RecentlyActivated = 8,
    PreviouslyPurchased = 9,
    Custom = 20,
}

/// <summary>An offer to start in place of one that was refused for one of these reasons.</summary>
public sealed class FallbackOffer(string? offerId, params IEnumerable<string> reasons)
{
    public string? OfferId { get; } = offerId;

    public IReadOnlyList<string> Reasons { get; } = [.. reasons];

    public bool IsAnyReason => Reasons is [] or [nameof(FallbackOfferReason.Any)];

    public static FallbackOffer? FromJson(JsonData node) =>
        node.IsObject ? new(node["offer_id"].StringOr(null), node["reasons"].Elements.Select(reason => reason.AsString)) : null;

    public bool ContainsReason(string reason) => Reasons.Contains(reason);

    public JsonData ToJson() => new() { ["offer_id"] = OfferId, ["reasons"] = JsonData.NewArray(Reasons.Select(reason => (JsonData)reason)) };
}
