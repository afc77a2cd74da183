namespace Vorlane.Offers;

/// <summary>At most one item for each kind of player: the first that was added.</summary>
public sealed class OfferItemContainer
{
    private readonly List<OfferItem> items = [];

    public IReadOnlyList<OfferItem> Items => items;

    public OfferItem? GetByType(OfferUserType userType) => items.Find(item => item.UserType == userType);

    public OfferItem? GetByTypeOrDefault(OfferUserType userType) => GetByType(userType) ?? GetByType(OfferUserType.Default);

    public void AddItem(OfferItem? item)
    {
        if (item is not null && GetByType(item.UserType) is null)
            items.Add(item);
    }
}
