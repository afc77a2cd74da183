/*
 * Picks from a reordered array of the container's flags, so an index here is a place in that array
 * and not in the container.
 */
using Vorlane.GameCore.Configurations;
using Vorlane.UI;

namespace Vorlane.GameCore.CountrySelection;

/// <summary>Picks the country to search in, with the important ones first.</summary>
public sealed class SearchCountrySelector(HorizontalInfiniteController infiniteController, ScrollPaginator paginator, Label countryText)
    : BaseCountrySelector(infiniteController, paginator, countryText)
{
    private string[]? countries;

    public void Inject(CountriesContainer container, string[]? importantCountries)
    {
        // Stored before Setup, so that the list is there whenever CreateAdapter reads it.
        countries = importantCountries;
        Setup(container);
    }

    protected override CountryListBaseAdapter CreateAdapter(CountriesContainer container) =>
        new CountryListArrayAdapter(container.GetCountriesSorted(NeedAnyCountry, countries));
}
