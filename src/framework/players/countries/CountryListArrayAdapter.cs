using Vorlane.GameCore.Configurations;

namespace Vorlane.GameCore.CountrySelection;

/// <summary>Flags in an order of its own. A code without a flag finds -1.</summary>
public sealed class CountryListArrayAdapter(PictureReference[] countries) : CountryListBaseAdapter
{
    public override bool IsValidIndex(int index) => index >= 0 && index < countries.Length;

    public override int GetCountryIndex(string? code) => CountriesContainer.GetCountryIndex(countries, code);

    public override string GetCountryByIndex(int index) => countries[Math.Clamp(index, 0, countries.Length - 1)].Name;

    protected override void SetFlagSprite(FlagController flag, int index) => flag.View.Sprite = countries[index];
}
