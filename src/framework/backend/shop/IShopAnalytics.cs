namespace Vorlane.KUVO;

/// <summary>What the shop reports. The first feature that implements this hears it; without one nothing is reported.</summary>
public interface IShopAnalytics
{
    void SendEvent(string name);

    void DayHardCurrency(string day, string? amount);

    void AddCurrency(string name, string currentAmount, string addAmount, string typeOfPurchaser, Dictionary<string, object?>? extra);

    void SpendCurrency(string name, string currentAmount, string spendAmount, string typeOfPurchaser, Dictionary<string, object?>? extra);

    void ReplaceCurrency(string name, string currentAmount, string newAmount, string typeOfPurchaser, Dictionary<string, object?>? extra);
}
