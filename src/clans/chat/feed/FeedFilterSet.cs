namespace Vorlane.Clans.Model.Chat;

/// <summary>A filter that the server applies before paging: state 0 hides the type, 1 keeps only the caller's entries of it.</summary>
public readonly record struct FeedFilter(int Type, int State);

/// <summary>The filters sent with a timeline request.</summary>
public sealed class FeedFilterSet(IReadOnlyList<FeedFilter>? filters)
{
    public IReadOnlyList<FeedFilter>? Filters { get; } = filters;

    public bool HasFilters => Filters is { Count: > 0 };

    /// <summary>The form fields; absent when there is no list.</summary>
    public IReadOnlyList<(string Key, int Value)>? ToMap() => Filters?
        .SelectMany((filter, index) => new[] { ($"filter[{index}][type]", filter.Type), ($"filter[{index}][state]", filter.State) })
        .ToList();
}
