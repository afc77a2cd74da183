namespace Vorlane.Clans.Model.Chat;

/// <summary>A filter that the server applies before paging: state 0 hides the type, 1 keeps only the caller's entries of it.</summary>
public readonly record struct FeedFilter(ClanChatFeedItemType ItemType, int Status);

/// <summary>The filters sent with a timeline request.</summary>
public sealed class FeedFilterSet(IReadOnlyList<FeedFilter>? filters)
{
    public IReadOnlyList<FeedFilter>? Filters { get; } = filters is null ? null : [.. filters];

    public bool HasFilters => Filters is { Count: > 0 };

    /// <summary>The form fields; absent when there is no list.</summary>
    public IReadOnlyList<(string Key, int Value)>? ToMap() => Filters?
        .SelectMany((filter, index) => new[] { ($"filter[{index}][type]", (int)filter.ItemType), ($"filter[{index}][state]", filter.Status) })
        .ToList();
}
