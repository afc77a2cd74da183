using System.Globalization;
using Vorlane.Game.Shop;
using Vorlane.Utils;

namespace Vorlane.Game.UI;

/// <summary>How every screen and dialog pictures a currency and writes an amount of it.</summary>
internal static class CurrencyLook
{
    public static string IconOf(CurrencyType currency) => $"currency/{PictureOf(currency)}";

    public static Color ColorOf(CurrencyType currency) => currency == CurrencyType.Ticket ? Theme.Gold : Theme.Ice;

    /// <summary>A price or an award, with all its digits.</summary>
    public static string Plain(double amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>999, 1k, 1.23M.</summary>
    public static string Pretty(double amount) => amount.ToPrettyString(format: "{0:0.##}{1}");

    /// <summary>Its sprite in the game's bundle.</summary>
    public static string PictureOf(CurrencyType currency) => currency == CurrencyType.Ticket ? "ticket" : "crystal";
}
