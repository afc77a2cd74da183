/*
 * Uses the container's own indices for the list, so without the "any" entry the list starts at 1,
 * not at 0.
 */
using Vorlane.GameCore.Configurations;

namespace Vorlane.GameCore.CountrySelection;

/// <summary>All flags, in the container's order. A code without a flag finds the unknown country.</summary>
public sealed class CountryListContainerAdapter(CountriesContainer countries, bool needAnyCountry) : CountryListBaseAdapter
{
    private readonly int startIndex = CountriesContainer.GetIndexOffset(needAnyCountry);

    public override bool IsValidIndex(int index) => index >= startIndex && index < countries.Count;

    /// <summary>
    /// The fallback index 1 is valid either way, since the list starts at 0 or 1.
    /// </summary>
    public override int GetCountryIndex(string? code) =>
        countries.GetCountryIndex(code) is >= 0 and var index ? index : CountriesContainer.DefaultCountryIndex;

    /// <summary>
    /// With a start of 1, index 0 gives "unk" and not "any".
    /// </summary>
    public override string GetCountryByIndex(int index) => countries[Math.Clamp(index, startIndex, countries.Count - 1)].Name;

    protected override void SetFlagSprite(FlagController flag, int index) => flag.View.Sprite = countries[index];
}
