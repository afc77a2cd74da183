using System.Globalization;

namespace Vorlane.Utils;

/// <summary>Writes large amounts with unit suffixes: 1.5k, 12M.</summary>
public static class AmountUtils
{
    public const string BaseMultipliers = "|k|M|G|T|P|E|Z|Y|kY|MY|GY|TY|PY|EY|ZY|YY|kYY|MYY|GYY|TYY|PYY|EYY|ZYY|YYY";
    public const string DefaultFormat = "{0:0.##}{1}";

    private const double Thousand = 1000;

    private static readonly string[] DefaultMultipliers = BaseMultipliers.Split('|');
    private static string[]? multipliers;

    /// <summary>Sets the suffixes from a text shaped like <see cref="BaseMultipliers"/>; an empty text changes nothing.</summary>
    public static void SetupMultipliersFromString(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            multipliers = text.Split('|');
    }

    public static IReadOnlyList<string> GetMultipliers(bool useDefaultMultipliers) =>
        useDefaultMultipliers ? DefaultMultipliers : multipliers ?? DefaultMultipliers;

    /// <summary>Below a thousand, a whole number. Rounding is not carried into the next suffix: 999999 reads "1000k".</summary>
    public static string ToPrettyString(
        this double amount, bool truncate = false, string format = DefaultFormat, bool useDefaultMultipliers = false)
    {
        var value = Math.Abs(amount);
        // Through an integer, which has no "-0".
        if (value < Thousand)
            return ((int)Math.Round(amount, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);

        if (truncate)
            value = Math.Truncate(value);

        var suffixes = GetMultipliers(useDefaultMultipliers);
        var unit = 0;
        for (; value >= Thousand && unit < suffixes.Count - 1; unit++)
            value *= 0.001;
        return string.Format(CultureInfo.InvariantCulture, format, Math.CopySign(value, amount), suffixes[unit]);
    }

    public static string ToPrettyString(
        this float amount, bool truncate = false, string format = DefaultFormat, bool useDefaultMultipliers = false) =>
        ToPrettyString((double)amount, truncate, format, useDefaultMultipliers);
}
