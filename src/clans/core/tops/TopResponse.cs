namespace Vorlane.Clans.Model;

/// <summary>A page of a ranked list, and the own entry when the answer names one.</summary>
public abstract class TopResponseBase<TItem> where TItem : class
{
    private readonly List<TItem> items = [];

    protected TopResponseBase() { }

    /// <param name="itemsAsObject">Whether the items come keyed by id; both forms are read alike.</param>
    protected TopResponseBase(JsonData? data, bool itemsAsObject, string userItemKey, string itemsKey)
    {
        if (data is not { HasValue: true })
            return;

        var own = data[userItemKey];
        if (!own.IsAbsent)
            UserItem = ParseItem(own);
        if (itemsAsObject)
            ParseTopAsDictionary(data[itemsKey]);
        else
            ParseTopAsArray(data[itemsKey]);
    }

    public IReadOnlyList<TItem> Items => items;

    public TItem? UserItem { get; protected set; }

    protected List<TItem> MutableItems => items;

    protected virtual void ParseTopAsDictionary(JsonData node) => items.AddRange(node.Children.Select(ParseItem).OfType<TItem>());

    protected virtual void ParseTopAsArray(JsonData node) => items.AddRange(node.Children.Select(ParseItem).OfType<TItem>());

    protected abstract TItem? ParseItem(JsonData node);
}

/// <summary>A page of clans.</summary>
public class TopResponse : TopResponseBase<Clan>
{
    protected TopResponse() { }

    public TopResponse(JsonData? data, bool itemsAsObject) : base(data, itemsAsObject, "user_clan", "clans") { }

    public IReadOnlyList<Clan> Clans => Items;

    public Clan? UserClan => UserItem;

    /// <summary>The world top when the answer lists the countries too.</summary>
    public static TopResponse Build(JsonData? data, bool itemsAsObject) =>
        WorldTopResponse.IsDataForWorldTop(data) ? new WorldTopResponse(data, itemsAsObject) : new TopResponse(data, itemsAsObject);

    protected override Clan? ParseItem(JsonData node) => new(node);
}

/// <summary>The world top, with each country's total.</summary>
public sealed class WorldTopResponse(JsonData? data, bool itemsAsObject) : TopResponse(data, itemsAsObject)
{
    public const string CountryTopKey = "country_top";

    public IReadOnlyList<CountryTopEntry> Countries { get; } =
        [.. (data ?? JsonData.Absent)[CountryTopKey].Elements.Select(entry => new CountryTopEntry(entry["country"].AsString, entry["total"].AsDouble))];

    public static bool IsDataForWorldTop(JsonData? data) => data is { HasValue: true } && data[CountryTopKey].IsArray;
}

public sealed record CountryTopEntry(string Name, double Total)
{
    /// <summary>The higher total first.</summary>
    public static int Compare(CountryTopEntry? a, CountryTopEntry? b) => (a, b) switch
    {
        (null, null) => 0,
        (null, _) => -1,
        (_, null) => 1,
        _ => b.Total.CompareTo(a.Total),
    };
}
