namespace Vorlane.GameCore.Features;

/// <summary>
/// The events that the save and the shop report: which save a player chose, and each change of a currency. The analytics, which stand
/// on the backend, implement it, and the backend finds them among the features (<c>features.GetFeature&lt;IBackendReports&gt;()</c>).
/// </summary>
public interface IBackendReports
{
    void ReportSelectedSave(bool cloudSaveIsSelect);

    void SendEvent(string name);

    void DayHardCurrency(string day, string? amount);

    void AddCurrency(string name, string currentAmount, string addAmount, string typeOfPurchaser, Dictionary<string, object?>? extra);

    void SpendCurrency(string name, string currentAmount, string spendAmount, string typeOfPurchaser, Dictionary<string, object?>? extra);

    void ReplaceCurrency(string name, string currentAmount, string newAmount, string typeOfPurchaser, Dictionary<string, object?>? extra);
}
