using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>
/// The scope and period dropdowns. The scope's own-country option shows the clan's country on the clans tab and the player's on the
/// players tab, and the recommendations are offered on the clans tab only: the list, while open, hides the rows that are not offered.
/// </summary>
public sealed class ClanTopFilterSelectorController(Image topTypeSelectorCountryImage, Dropdown topTypeSelector, Dropdown dateSelector) : Component
{
    private CountriesContainer? countries;
    private string? playerCountry;
    private string? clanCountry;
    private int topTypeSelectorLastChildCount;
    private bool topTypeSelectorOpened;
    private bool isClanTop = true;
    private bool initialized;

    public required IReadOnlyList<Place> Places { get; init; }

    public required IReadOnlyList<Date> Dates { get; init; }

    public TopTypeSceneEvent TopTypeChanged { get; } = new();

    public DateTypeSceneEvent DateTypeChanged { get; } = new();

    public TopType TopType { get; set; }

    public DateType DateType { get; set; }

    private static LocalizationFeature Texts => VLGC.Features.Localization();

    public void Inject(TopType topType, CountriesContainer countriesContainer, string? player, string? clan) =>
        (TopType, countries, playerCountry, clanCountry) = (topType, countriesContainer, player, clan);

    /// <summary>Once; later calls do nothing.</summary>
    public void Initialize(TopType topType)
    {
        if (initialized)
            return;
        topTypeSelector.Changed += OnTopTypeSelectorValueChanged;
        dateSelector.Changed += OnDateSelectorValueChanged;
        UpdateRegionOptions();
        UpdateDateOptions();
        initialized = true;
        ResetDateType(DateType, noEvents: true);
        ResetTopType(topType, noEvents: true);
        topTypeSelectorLastChildCount = topTypeSelector.Object.Children.Count;
    }

    /// <summary>Every place gets an option, offered or not.</summary>
    public void UpdateRegionOptions() => topTypeSelector.Options = [.. Places.Select(place =>
    {
        if (place.PlaceType != TopType.Local)
            return new DropdownOption(place.SetLocalizedText(Texts.Get(place.TextLabel, place.Modificator)));

        var code = !string.IsNullOrEmpty(clanCountry) && isClanTop ? clanCountry : playerCountry;
        return new DropdownOption(place.SetLocalizedText(Texts.Get(code ?? "", Modificator.ToUpper)), countries?[code]);
    })];

    public void UpdateDateOptions() =>
        dateSelector.Options = [.. Dates.Select(date => new DropdownOption(date.SetLocalizedText(Texts.Get(date.TextLabel, date.Modificator))))];

    public void ResetTopType(TopType topType, bool noEvents)
    {
        if (!initialized)
        {
            Initialize(topType);
            return;
        }

        TopType = topType;
        var index = Places.ToList().FindIndex(place => place.PlaceType == topType);
        if (index < 0)
            return;

        topTypeSelectorCountryImage.Object.Active = topType == TopType.Local;
        if (noEvents)
            topTypeSelector.SetSilently(index);
        else
            topTypeSelector.Value = index;
    }

    public void ResetDateType(DateType dateType, bool noEvents)
    {
        DateType = dateType;
        var index = Dates.ToList().FindIndex(date => date.DateType == dateType);
        if (index < 0)
            return;
        if (noEvents)
            dateSelector.SetSilently(index);
        else
            dateSelector.Value = index;
    }

    public void ToggleDropDownTopTypeItem(TopType topType, bool clanTop)
    {
        isClanTop = clanTop;
        if (Places.FirstOrDefault(place => place.PlaceType == topType) is { } place)
            place.Enabled = clanTop;
        UpdateRegionOptions();
        ResetTopType(TopType, noEvents: true);
    }

    public void OnDropDownOpen()
    {
        topTypeSelectorOpened = true;
        var list = topTypeSelector.Object.Children[topTypeSelectorLastChildCount - 1];

        // The first row is the list's template; the others follow the places.
        var rows = list.GetInChildren<DropdownElementsDisabler>(includeInactive: true).ToList();
        for (var k = 0; k + 1 < rows.Count && k < Places.Count; k++)
        {
            rows[k + 1].Spacer?.Active = true;
            rows[k + 1].Object.Active = Places[k].Enabled;
        }

        if (rows.Skip(1).LastOrDefault(row => row.Object.Active) is { Spacer: { } spacer })
            spacer.Active = false;

        // The list was made as tall as all the options; it keeps its top edge and loses the rows that it hides.
        var hidden = rows.Skip(1).Where(row => !row.Object.Active).Sum(row => Layout.Measure(row.Object, Axis.Vertical).Preferred);
        if (hidden > 0 && list.Children.Count > 0 && list.Children[^1] is var frame)
            frame.OffsetMin = frame.OffsetMin with { Y = Math.Min(frame.OffsetMax.Y, frame.OffsetMin.Y + hidden) };
    }

    public void OnDropdownClose() => topTypeSelectorOpened = false;

    protected override void OnStart() => Initialize(TopType);

    // The open list is the dropdown's last child, so a change in the number of children tells that it opened or closed.
    protected override void OnUpdate()
    {
        var count = topTypeSelector.Object.Children.Count;
        if (count == topTypeSelectorLastChildCount)
            return;
        topTypeSelectorLastChildCount = count;
        if (!topTypeSelectorOpened)
            OnDropDownOpen();
        else
            OnDropdownClose();
    }

    private void OnTopTypeSelectorValueChanged(int index)
    {
        topTypeSelectorCountryImage.Object.Active = topTypeSelector.Options.ElementAtOrDefault(index)?.Picture is not null;
        TopType = Places[index].PlaceType;
        TopTypeChanged.Invoke(TopType);
    }

    private void OnDateSelectorValueChanged(int index)
    {
        DateType = Dates[index].DateType;
        DateTypeChanged.Invoke(DateType);
    }

    /// <summary>A scope that the dropdown offers.</summary>
    public sealed class Place(TopType placeType, string textLabel, Modificator modificator = Modificator.DontModify)
    {
        public TopType PlaceType => placeType;

        public string TextLabel => textLabel;

        public Modificator Modificator => modificator;

        /// <summary>The text last shown.</summary>
        public string LocalizedLabel { get; private set; } = "";

        public bool Enabled { get; set; } = true;

        public string SetLocalizedText(string text) => LocalizedLabel = text;
    }

    /// <summary>A period that the dropdown offers.</summary>
    public sealed class Date(DateType dateType, string textLabel, Modificator modificator = Modificator.DontModify)
    {
        public DateType DateType => dateType;

        public string TextLabel => textLabel;

        public Modificator Modificator => modificator;

        public string LocalizedLabel { get; private set; } = "";

        public string SetLocalizedText(string text) => LocalizedLabel = text;
    }
}
