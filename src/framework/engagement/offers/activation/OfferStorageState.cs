/*
 * Keeps the running offers and their histories in two lists linked by offer id, and converts both
 * to and from JSON. Starting an offer adds an activation and raises its history's count. Purchase,
 * expiry and stop all pass through End, which removes the activation and stamps the end time.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.Offers;

/// <summary>What the offers engine saves: the running offers in the order they started, and a history for each offer that ever ran.</summary>
public sealed class OfferStorageState
{
    public const int CurrentVersion = 1;

    private readonly List<OfferActivation> activations = [];
    private readonly List<OfferActivationHistory> histories = [];

    public IReadOnlyList<OfferActivation> Activations => activations;

    public IReadOnlyList<OfferActivationHistory> ActivationHistories => histories;

    /// <summary>
    /// Starts at 0, which differs from CurrentVersion, so OfferStorage runs its version check on a
    /// fresh state too and then sets 1.
    /// </summary>
    public int Version { get; set; }

    public OfferActivation? GetActivationById(string? id) => activations.Find(activation => activation.Id == id);

    public OfferActivationHistory? GetHistoryById(string? id) => histories.Find(history => history.Id == id);

    public OfferActivationHistory EnsureHistoryExistence(string? id)
    {
        if (GetHistoryById(id) is not { } history)
            histories.Add(history = new OfferActivationHistory(id));
        return history;
    }

    /// <exception cref="ArgumentException">The offer is running already.</exception>
    public void AddActivation(OfferActivation offerActivation)
    {
        // Checked before anything changes, so a refused duplicate alters neither the list nor the
        // count.
        if (GetActivationById(offerActivation.Id) is not null)
            throw new ArgumentException("Offer already activated", nameof(offerActivation));
        activations.Add(offerActivation);
        AddActivationToHistory(offerActivation);
    }

    /// <summary>
    /// The count rises at the start and not at the end, so a one-time offer is spent as soon as it
    /// runs.
    /// </summary>
    public void AddActivationToHistory(OfferActivation activation) => EnsureHistoryExistence(activation.Id).ActivationCount++;

    /// <summary>
    /// A caller that already holds the history saves the lookup; with null it is found by id or
    /// created.
    /// </summary>
    public void AddView(OfferActivation activation, OfferActivationHistory? history) =>
        (history ?? EnsureHistoryExistence(activation.Id)).ViewCount++;

    public void PurchaseOffer(OfferActivation activation, OfferActivationHistory? history, long currentTime) =>
        End(activation, history, currentTime).PurchaseCount++;

    public void ExpireOffer(OfferActivation activation, OfferActivationHistory? history, long currentTime) => End(activation, history, currentTime);

    /// <summary>
    /// Has the same effect as ExpireOffer: the history does not record which of the two ended the
    /// offer.
    /// </summary>
    public void StopOffer(OfferActivation activation, OfferActivationHistory? history, long currentTime) => End(activation, history, currentTime);

    /// <summary>Leaves no mark in the history.</summary>
    public void RemoveActivation(OfferActivation activation) => activations.Remove(activation);

    public JsonData ToJson() => new()
    {
        ["actvtns"] = JsonData.NewArray(activations.Select(activation => activation.ToJson())),
        ["actvtn_hstrs"] = JsonData.NewArray(histories.Select(history => history.ToJson())),
        ["vrsn"] = Version,
    };

    /// <summary>Replaces everything in place, so that whoever holds this state sees the restored one.</summary>
    public void FromJson(JsonData node)
    {
        activations.Clear();
        // Restored entries bypass AddActivation, so loading a save does not raise ActivationCount
        // again.
        activations.AddRange(node["actvtns"].Elements.Select(OfferActivation.FromJson));
        histories.Clear();
        histories.AddRange(node["actvtn_hstrs"].Elements.Select(OfferActivationHistory.FromJson));
        Version = node["vrsn"].AsInt;
    }

    private OfferActivationHistory End(OfferActivation activation, OfferActivationHistory? history, long currentTime)
    {
        RemoveActivation(activation);
        history ??= EnsureHistoryExistence(activation.Id);
        // The verifier measures an offer's waiting time from here: with an end at 1000 and a wait
        // of 60, it may start again from 1061, as the comparison is strict.
        history.RecentEndTime = currentTime;
        return history;
    }
}
