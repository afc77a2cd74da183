using System.Globalization;

namespace Vorlane.KUVO;

/// <summary>
/// Price texts for discounts and periods: the item's own price text with another number in it.
/// A text that holds no number comes back unchanged.
/// </summary>
public static class PurchaseShopItemExtensions
{
    public static string ReplaceLocalizedPrice(this PurchaseKUVOItem? item, double value) =>
        ReplaceNumber(item, _ => value.ToString("G15", CultureInfo.InvariantCulture));

    public static string ReplaceWithPeriodicPrice(this PurchaseKUVOItem? item, double price, int period) =>
        item.ReplaceLocalizedPrice(Math.Round(price / period, 2, MidpointRounding.ToEven));

    /// <summary>The price times the multiplier, rounded to a whole amount and written with ",00".</summary>
    public static string ReplaceLocalizedPriceWithMultiplier(this PurchaseKUVOItem? item, float multiplier) => ReplaceNumber(
        item,
        number => Math.Round(Read(number) * multiplier, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + ",00");

    private static string ReplaceNumber(PurchaseKUVOItem? item, Func<string, string> replace)
    {
        var text = item?.LocalizedPrice ?? "";
        var first = Array.FindIndex([.. text], char.IsNumber);
        if (first < 0)
            return text;

        var end = Array.FindLastIndex([.. text], char.IsNumber) + 1;
        return text[..first] + replace(text[first..end]) + text[end..];
    }

    private static double Read(string number)
    {
        number = string.Concat(number.Where(character => !char.IsWhiteSpace(character)));
        if (number.Contains(',') && number.Contains('.'))
        {
            // Both "1,299.50" and "1.299,50" occur: the last mark is the decimal one, the others group thousands.
            var mark = number.LastIndexOfAny([',', '.']);
            number = number[..mark].Replace(",", "").Replace(".", "") + number[mark..];
        }

        return double.TryParse(number.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
