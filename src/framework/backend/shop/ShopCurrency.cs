/*
 * Keeps one currency's balance and passes each change through Change, which swaps the stored value
 * and then reports it. AddValue and SpendValue turn negative amounts away first; ReplaceValue goes
 * straight to Change. The owning manager supplies the analytics sink and the purchaser segment,
 * both looked up at the time of the change.
 */
using Vorlane.GameCore.Features;

namespace Vorlane.KUVO;

/// <summary>
/// A balance held in a protected number. Amounts must be of the type that it was created with.
/// It does not test the balance: spending more than there is makes it negative.
/// </summary>
public sealed class ShopCurrency
{
    private const string ReportedFormat = "N0";

    private readonly KUVOShoppingManager manager;
    private readonly string nameForAnalytics;
    private readonly bool alwaysSendAnalytics;
    private IProtectedVariable value;

    internal ShopCurrency(
        KUVOShoppingManager manager, int id, IProtectedVariable value, string nameForAnalytics, bool alwaysSendAnalytics, bool isHard)
    {
        this.manager = manager;
        this.value = value;
        this.nameForAnalytics = nameForAnalytics;
        this.alwaysSendAnalytics = alwaysSendAnalytics;
        Id = id;
        IsHard = isHard;
    }

    /// <summary>
    /// Has the shape shared by the add, spend and replace reports, so that Change can take
    /// whichever applies.
    /// </summary>
    private delegate void Report(string name, string balance, string amount, string segment, Dictionary<string, object?>? extra);

    public int Id { get; }

    /// <summary>This is the premium currency.</summary>
    public bool IsHard { get; }

    /// <summary>
    /// Null until the manager's Init has run, so earlier changes go unreported even with
    /// alwaysSendAnalytics set.
    /// </summary>
    private IBackendReports? Analytics => alwaysSendAnalytics ? manager.Analytics : null;

    /// <summary>
    /// The cast unboxes a struct, so T must be exactly the stored type; another one throws
    /// InvalidCastException.
    /// </summary>
    public T GetValue<T>()
        where T : struct, IProtectedVariable => (T)value;

    /// <returns>The new balance; null, and no change, for a negative amount.</returns>
    public T? AddValue<T>(T amount, Dictionary<string, object?>? extra = null)
        where T : struct, IProtectedVariable =>
        Refuses(amount) ? null : Change((T)value.AddValue(amount), amount, Analytics is { } sink ? sink.AddCurrency : null, extra);

    /// <inheritdoc cref="AddValue"/>
    public T? SpendValue<T>(T amount, Dictionary<string, object?>? extra = null)
        where T : struct, IProtectedVariable =>
        Refuses(amount) ? null : Change((T)value.SpendValue(amount), amount, Analytics is { } sink ? sink.SpendCurrency : null, extra);

    /// <summary>
    /// Accepts a negative value, since Refuses is not consulted here.
    /// </summary>
    public T ReplaceValue<T>(T newValue, Dictionary<string, object?>? extra = null)
        where T : struct, IProtectedVariable => Change(newValue, newValue, Analytics is { } sink ? sink.ReplaceCurrency : null, extra);

    /// <summary>The protected form, for saves.</summary>
    public override string ToString() => $"{value}";

    public string ToValueString() => value.ToValueString();

    public string ToValueString(string format) => value.ToValueString(format);

    private static bool Refuses(IProtectedVariable amount)
    {
        if (amount.IsNegative)
            GameCore.Logger.Warning(KUVOShoppingManager.LogTag, "Negative value");

        return amount.IsNegative;
    }

    /// <summary>
    /// The report carries the balance from before the change: replacing 100 with 30 sends 100 as
    /// the balance and 30 as the amount.
    /// </summary>
    private T Change<T>(T balance, T reportedAmount, Report? report, Dictionary<string, object?>? extra)
        where T : struct, IProtectedVariable
    {
        var previous = value;
        // Stored before the report, so a listener that reads this currency sees the new balance,
        // and a report that throws does not undo it.
        value = balance;
        report?.Invoke(
            nameForAnalytics,
            previous.ToValueString(ReportedFormat),
            reportedAmount.ToValueString(ReportedFormat),
            manager.CurrentPurchaserType.ToString(),
            extra);
        return balance;
    }
}
