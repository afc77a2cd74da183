using System.Globalization;
using System.Text;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.GameCore.CountrySelection;

/// <summary>A strip of flags that settles on one and names it. Inject it, then <see cref="Initiate"/> it once it is in the scene.</summary>
public abstract class BaseCountrySelector(HorizontalInfiniteController infiniteController, ScrollPaginator paginator, Label countryText) : Component
{
    private CountryListBaseAdapter adapter = null!;

    /// <summary>Whether "all countries" is offered.</summary>
    public bool NeedAnyCountry { get; init; }

    public float PrecedingItemOpacity { get; init; } = 0.5f;

    public LocalizationFeature Localization => field ??= VLGC.Features.Localization();

    public StringSceneEvent OnCountryChange { get; } = new();

    /// <summary>Where the player types a country's name, and the strip goes to the first country that it names.</summary>
    public TextField? FindField { get; init; }

    /// <summary>The chosen code; empty until <see cref="Initiate"/>.</summary>
    public string Selected { get; private set; } = "";

    public void Initiate(string? code)
    {
        var index = IndexOf(code);
        paginator.OnPageSelected.AddListener(OnCountrySelected);
        infiniteController.Initiate(index);
        paginator.IndexOffset = index;
        OnCountrySelected(index);
    }

    /// <summary>Jumps to a country.</summary>
    public void Select(string? code)
    {
        var index = IndexOf(code);
        paginator.CancelAnimation();
        infiniteController.ToIndex(index, init: false);
        paginator.IndexOffset = index;

        // The paginator would otherwise keep quiet about a move to the page that it last reported.
        paginator.ResetSelectedPageIndex();
        OnCountrySelected(index);
    }

    /// <summary>
    /// The first country, in the strip's order, whose name in the player's language begins with the text, or else holds it; letter case
    /// and accents do not count. None for an empty text or no match.
    /// </summary>
    public string? Find(string text)
    {
        var wanted = Folded(text.Trim());
        if (wanted.Length == 0)
            return null;
        var named = Codes().Select(code => (Code: code, Name: Folded(Localization.Get(code)))).ToList();
        return named.FirstOrDefault(country => country.Name.StartsWith(wanted, StringComparison.Ordinal)).Code
            ?? named.FirstOrDefault(country => country.Name.Contains(wanted, StringComparison.Ordinal)).Code;
    }

    protected abstract CountryListBaseAdapter CreateAdapter(CountriesContainer container);

    protected override void OnStart() => FindField?.Changed += OnFindChanged;

    private void OnFindChanged(string text)
    {
        if (Find(text) is { } code && code != Selected)
            Select(code);
    }

    // The codes that the strip can rest on, in its order.
    private IEnumerable<string> Codes()
    {
        var listed = false;
        for (var index = 0; index < MostCountries; index++)
        {
            if (adapter.IsValidIndex(index))
            {
                listed = true;
                yield return adapter.GetCountryByIndex(index);
            }
            else if (listed)
            {
                yield break;
            }
        }
    }

    private const int MostCountries = 1000;

    private static string Folded(string text) =>
        string.Concat(text.Normalize(NormalizationForm.FormD).Where(letter => CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark))
            .ToLowerInvariant();

    protected void Setup(CountriesContainer container)
    {
        infiniteController.Adapter = adapter = CreateAdapter(container);
        adapter.OnFlagClicked += SelectSmooth;
    }

    private int IndexOf(string? code) => WithinList(adapter.GetCountryIndex(code));

    // An unknown code and a fling past the end both give an index without a flag, where the list can neither start nor rest.
    private int WithinList(int index) => adapter.GetCountryIndex(adapter.GetCountryByIndex(index));

    private void SelectSmooth(int index) => paginator.MoveToIndex(index - paginator.IndexOffset, force: false);

    private void OnCountrySelected(int index)
    {
        Selected = adapter.GetCountryByIndex(index);
        countryText.Text = Localization.Get(Selected);

        var shown = WithinList(index);
        adapter.SetItemsOpacity(other => other < shown ? PrecedingItemOpacity : 1);
        OnCountryChange.Invoke(Selected);
    }
}
