/*
 * Turns a view or a purchase into one flat map of texts and posts it through the adapter. Both
 * public report methods differ only in the event name; they meet in Report, which fills the map in
 * a fixed order: the kind of player, the time to purchase, session and day, history counts, then
 * the event's own pairs. The static helpers change the map they are given, and a later one
 * overwrites an earlier one's keys.
 */
using System.Globalization;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.CoreDefaults;

namespace Vorlane.Offers.Analytics;

/// <summary>Told of a view or a purchase after the history has counted it.</summary>
public interface IAnalyticsProvider
{
    void ReportOfferView(OfferActivation activation, OfferActivationHistory? history, IReadOnlyDictionary<string, string>? eventData);

    void ReportOfferPurchase(OfferActivation activation, OfferActivationHistory? history, IReadOnlyDictionary<string, string>? eventData);
}

/// <summary>Posts views and purchases, each as one map of texts under the offer's id. Without an adapter it posts nothing.</summary>
public sealed class AnalyticsHelper(CoreDefaultsFeature coreDefaults, IAnalyticsAdapter? adapter, ITimeProvider time) : IAnalyticsProvider
{
    public static Dictionary<string, object?> CreateParams() => [];

    /// <summary>
    /// Without a history the three keys are left out altogether, rather than sent as zero.
    /// </summary>
    public static void AddHistoryToParams(Dictionary<string, object?> parameters, OfferActivationHistory? history)
    {
        if (history is null)
            return;
        parameters[Keys.ViewCount] = Text(history.ViewCount);
        parameters[Keys.ActivationCount] = Text(history.ActivationCount);
        parameters[Keys.PurchaseCount] = Text(history.PurchaseCount);
    }

    /// <summary>The event's own pairs replace those already there.</summary>
    public static void AddEventDataToParams(Dictionary<string, object?> parameters, IReadOnlyDictionary<string, string>? eventData)
    {
        if (eventData is null)
            return;
        foreach (var (key, value) in eventData)
            parameters[key] = value;
    }

    public void AddDefaultFieldsToParams(Dictionary<string, object?> parameters)
    {
        parameters[Keys.Session] = Text(coreDefaults.SessionsCount);
        parameters[Keys.Day] = Text(time.CurrentDay);
    }

    public void ReportOfferView(OfferActivation activation, OfferActivationHistory? history, IReadOnlyDictionary<string, string>? eventData) =>
        Report(Keys.OfferView, activation, history, eventData);

    public void ReportOfferPurchase(OfferActivation activation, OfferActivationHistory? history, IReadOnlyDictionary<string, string>? eventData) =>
        Report(Keys.OfferPurchase, activation, history, eventData);

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same on every device.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    private void Report(string name, OfferActivation activation, OfferActivationHistory? history, IReadOnlyDictionary<string, string>? eventData)
    {
        var parameters = CreateParams();
        // The enum's name in upper case, so PoorGuy goes out as POORGUY; renaming a member changes
        // what is posted.
        parameters[Keys.PurchaseKind] = activation.UserType.ToString().ToUpperInvariant();
        // Seconds from activation to purchase, both read from the same game clock: started at 1000
        // and bought at 1090 gives "90". A view has no such key.
        if (name == Keys.OfferPurchase)
            parameters[Keys.PurchaseTime] = Text(time.CurrentTime - activation.StartTime);
        AddDefaultFieldsToParams(parameters);
        AddHistoryToParams(parameters, history);
        // Comes last so that the event has the final word: a pair with the key "day" replaces the
        // day set above.
        AddEventDataToParams(parameters, eventData);
        var noStandardProps = new AdditionalProps(Day: false, CurrentSession: false, Country: false);
        // The inner map is filed under the offer's id, or under an empty key when the id is null,
        // since a dictionary takes no null key.
        adapter?.PostEvent(name, new() { [activation.Id ?? ""] = parameters }, noStandardProps);
    }

    public static class Keys
    {
        public const string OfferView = "offer_view";
        public const string OfferPurchase = "offer_purchase";
        public const string PurchaseKind = "purchase_kind";
        public const string PurchaseTime = "purchase_time";
        public const string Session = "session";
        public const string Day = "day";
        public const string ViewCount = "view_count";
        public const string ActivationCount = "activation_count";
        public const string PurchaseCount = "purchase_count";
    }
}
