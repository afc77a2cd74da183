namespace Vorlane.Clans.Controller.Chat.Filters;

/// <summary>
/// The chat's filters and their menu. The player's choices are read from the stored settings on first need, before the first timeline
/// request and the menu, and written back at each change, which makes the chat reload.
/// </summary>
public sealed class FeedFilterController(CustomDropdown customDropdown) : Component
{
    private FeedFiltersConfiguration? config;
    private bool initialized;

    public event Block? FilterToggleValueChanged;

    public CustomDropdown Dropdown => customDropdown;

    /// <summary>The filters that hide something, in menu order.</summary>
    public IReadOnlyList<FilterData> FilteredItemTypes
    {
        get
        {
            Initialize();
            return [.. (config?.FiltersData ?? []).Where(data => data.FilterChecker.Filter?.NeedsToBeFiltered == true)];
        }
    }

    /// <summary>Each filter that hides something, with its state.</summary>
    public IReadOnlyList<KeyValuePair<FilterData, int>> FilteredItems =>
        [.. FilteredItemTypes.Select(data => KeyValuePair.Create(data, data.FilterChecker.Filter!.Status))];

    public void Inject(FeedFiltersConfiguration? configuration, ClanCore core)
    {
        config = configuration;
        foreach (var data in config?.FiltersData ?? [])
            data.FilterChecker.Inject(core);
    }

    public void OnFilterToggleValueChanged(int itemId, int status) => FilterToggleValueChanged.SafeInvoke();

    /// <summary>Keeps the new state and tells the chat.</summary>
    public void ApplyStatus(FilterData data, int status)
    {
        if (data.FilterChecker.Filter is not { } filter)
            return;
        filter.Status = status;
        StoredSettings.SetInt(data.SavingKey, status);
        StoredSettings.Flush();
        FilterToggleValueChanged.SafeInvoke();
    }

    protected override void OnStart()
    {
        if (config is not { FiltersData.Count: > 0 })
        {
            Object.Active = false;
            return;
        }

        Initialize();
        customDropdown.Build(this, config.FiltersData);
    }

    private void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        foreach (var data in config?.FiltersData ?? [])
            data.FilterChecker.Filter?.Status = StoredSettings.Has(data.SavingKey) ? StoredSettings.GetInt(data.SavingKey) : data.FilterChecker.DefaultFilterStatus;
    }
}
