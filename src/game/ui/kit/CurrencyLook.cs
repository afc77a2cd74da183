using Vorlane.Game.Shop;
using Vorlane.Utils;

namespace Vorlane.Game.UI;

/// <summary>How every screen pictures a currency and writes an amount of it.</summary>
internal static class CurrencyLook
{
    public static string IconOf(CurrencyType currency) => currency == CurrencyType.Ticket ? "currency/ticket" : "currency/crystal";

    public static Color ColorOf(CurrencyType currency) => currency == CurrencyType.Ticket ? Theme.Gold : Theme.Ice;

    public static Image Icon(CurrencyType currency, float size) =>
        (currency == CurrencyType.Ticket ? GameKit.Ticket(size) : GameKit.Crystal(size)).Named("currencyIcon");

    /// <summary>999, 1k, 1.23M.</summary>
    public static string Pretty(double amount) => amount.ToPrettyString(format: "{0:0.##}{1}");
}
