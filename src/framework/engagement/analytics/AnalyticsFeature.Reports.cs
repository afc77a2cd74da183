namespace Vorlane.GameCore.Features.Analytics;

// The framework's own events. Their names, misspellings included, are what the dashboards know.
public partial class AnalyticsFeature
{
    public void ReportFirstTouch(string playerId) => SendEvent("first_tap_in_the_game", new() { [Keys.PlayerId] = playerId });

    public void ReportSelectedSave(bool cloudSaveIsSelect) =>
        Report("choose_save_alert", (cloudSaveIsSelect ? "cloud_choosen" : "local_choosen", null));

    public void ReportShopOpened() => Report("open_shop");

    public void ReportPostInstall() => Report("Post install");

    public void AdsRewNo5SecLonger() => Report("ads_rew_no_5_sec_longer", (Keys.Country, Country));

    public void AdsRewNoNotWait() => Report("ads_rew_no_not_wait", (Keys.Country, Country));

    public void DayHardCurrency(string day, string? amount) =>
        Report("day_hard_currency", (day, new Dictionary<string, object?> { ["amount"] = amount }));

    /// <summary>The purchaser's type does not enter the event.</summary>
    /// <exception cref="ArgumentException"><paramref name="extra"/> repeats a key of the event, which is then not sent.</exception>
    public void AddCurrency(string name, string currentAmount, string addAmount, string typeOfPurchaser, Dictionary<string, object?>? extra) =>
        ReportCurrency($"add_{name}_currency", currentAmount, ("add_amount_currency", addAmount), extra);

    /// <inheritdoc cref="AddCurrency"/>
    public void SpendCurrency(string name, string currentAmount, string spendAmount, string typeOfPurchaser, Dictionary<string, object?>? extra) =>
        ReportCurrency($"spend_{name}_currency", currentAmount, ("spend_amount_currency", spendAmount), extra);

    /// <inheritdoc cref="AddCurrency"/>
    public void ReplaceCurrency(string name, string currentAmount, string newAmount, string typeOfPurchaser, Dictionary<string, object?>? extra) =>
        ReportCurrency($"replace_{name}_currency", currentAmount, ("new_amount_currency", newAmount), extra);

    /// <summary>Puts the device into the user profile, which goes out at the next pause or quit.</summary>
    public void ReportHardware()
    {
        AddStringToUserProfile(Keys.GraphicsDeviceType, Device.GraphicsName);
        AddStringToUserProfile(Keys.GraphicsDeviceVersion, Device.GraphicsVersion);
        AddNumberToUserProfile(Keys.SystemMemorySize, Device.MemoryMegabytes);
    }

    private void ReportCurrency(string eventName, string currentAmount, (string, object?) change, Dictionary<string, object?>? extra)
    {
        // Before the start there is no clock to ask for the day.
        if (!isInitialized)
            return;
        var additions = (extra ?? []).Select(pair => (pair.Key, pair.Value));
        Report(eventName, [(Keys.Day, Day), (Keys.Session, Session), ("current_amount_currency", currentAmount), change, .. additions]);
    }

    private void Report(string eventName, params ReadOnlySpan<(string Key, object? Value)> own)
    {
        var parameters = CreateDictionaryParameters();
        foreach (var (key, value) in own)
            parameters.Add(key, value);
        SendEvent(eventName, parameters);
    }
}
