using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.KUVO.Modules.Codes;

/// <summary>What codes have granted: premium currency, and whether there was anything else.</summary>
public readonly record struct BonusData(long Currency, bool HasOtherStuff)
{
    /// <summary>A sum that holds currency mentions nothing else.</summary>
    public static BonusData operator +(BonusData first, BonusData second)
    {
        var currency = first.Currency + second.Currency;
        return new BonusData(currency, currency == 0 && (first.HasOtherStuff || second.HasOtherStuff));
    }
}

public static class BonusDataExtensions
{
    public static BonusAlertContent ToBonusAlertContent(this BonusData data) => new(data.Currency, data.HasOtherStuff);
}
