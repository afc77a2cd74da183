/*
 * Ties the picker to the container's own order: Inject passes the container to the base's Setup,
 * and CreateAdapter wraps it in an adapter that leaves out "any" unless NeedAnyCountry is set.
 */
using Vorlane.GameCore.Configurations;
using Vorlane.UI;

namespace Vorlane.GameCore.CountrySelection;

/// <summary>Picks among all countries, in the order of their codes.</summary>
public sealed class CountrySelector(HorizontalInfiniteController infiniteController, ScrollPaginator paginator, Label countryText)
    : BaseCountrySelector(infiniteController, paginator, countryText)
{
    public void Inject(CountriesContainer container) => Setup(container);

    protected override CountryListBaseAdapter CreateAdapter(CountriesContainer container) =>
        new CountryListContainerAdapter(container, NeedAnyCountry);
}
