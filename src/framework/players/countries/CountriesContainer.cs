namespace Vorlane.GameCore.Configurations;

/// <summary>The flags, each named by its lower-case country code: "any" first, "unk" second, then the rest by code.</summary>
public sealed class CountriesContainer
{
    public const int DefaultCountryIndex = 1;

    private readonly PictureReference[] countries;

    /// <param name="flags">In any order; "any" and "unk" must be among them.</param>
    public CountriesContainer(IEnumerable<PictureReference> flags) => countries = Sorted(flags, []);

    /// <summary>The entry that stands for all countries.</summary>
    public string AnyCountry { get; } = "any";

    /// <summary>The entry of an unknown country.</summary>
    public string DefaultCountry { get; } = "unk";

    public int Count => countries.Length;

    public PictureReference this[int index] => countries[index];

    /// <summary>A code without a flag gets the unknown country's.</summary>
    public PictureReference this[string? code] => countries[GetCountryIndex(code) is >= 0 and var index ? index : DefaultCountryIndex];

    /// <summary>-1 when the code has no flag among these.</summary>
    public static int GetCountryIndex(PictureReference[]? flags, string? code)
    {
        var name = code == "tw" ? "cn" : code?.ToLowerInvariant();
        return Array.FindIndex(flags ?? [], flag => flag.Name == name);
    }

    /// <summary>The first index that a picker offers.</summary>
    public static int GetIndexOffset(bool needAnyCountry) => needAnyCountry ? 0 : 1;

    /// <inheritdoc cref="GetCountryIndex(PictureReference[], string)"/>
    public int GetCountryIndex(string? code) => GetCountryIndex(countries, code);

    public string GetCountryCodeName(string code) => code == DefaultCountry ? "vl" : code;

    public bool IsAnyCountryFlag(string? code) => code == AnyCountry;

    /// <summary>A new array in which the important countries, in their own order, come before the rest.</summary>
    public PictureReference[] GetCountriesSorted(bool needAnyCountry, string[]? importantCountries) =>
        Sorted(countries.Skip(GetIndexOffset(needAnyCountry)), importantCountries ?? []);

    private PictureReference[] Sorted(IEnumerable<PictureReference> flags, string[] important)
    {
        string[] leading = [AnyCountry, DefaultCountry, .. important];
        return [.. flags.OrderBy(Rank).ThenBy(flag => flag.Name, StringComparer.Ordinal)];

        int Rank(PictureReference flag) => Array.IndexOf(leading, flag.Name) is >= 0 and var place ? place : leading.Length;
    }
}
