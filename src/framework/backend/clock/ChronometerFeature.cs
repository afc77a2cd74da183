/*
 * Fits the process-wide clock into the feature system. InitProcess creates the clock if needed,
 * subscribes to it and asks for validation; the first outcome other than an invalidation then
 * completes or fails the start. Only after success does the feature listen for app pauses and pass
 * them to the clock's handler. Ticks are relayed under the feature's own event, and saving and
 * loading are handed to the clock's instance.
 */
using System.Diagnostics.CodeAnalysis;
using Vorlane.Chronometer;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Chronometer;

public sealed class ChronometerFeatureConfig : FeatureConfig
{
    public TimeModuleParams? TimeModuleParams { get; init; }
}

/// <inheritdoc cref="ChronometerTickEventArgs"/>
public sealed class TickEventArgs(long deltaSeconds, long actualTime, long totalTime, bool offlineTick)
    : ChronometerTickEventArgs(deltaSeconds, actualTime, totalTime, offlineTick);

public delegate void TickEventHandler(object? sender, TickEventArgs e);

/// <summary>Starts the <see cref="TimeModule"/>, saves its counters, and tells it of pauses before any other listener hears of them.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Other features reach the process's one clock through this one.")]
public sealed class ChronometerFeature(ChronometerFeatureConfig config, IAppEvents appEvents)
    : Feature(FeatureDependencyType.Chronometer, "Chronometer Feature"), IAppPauseListener, IAppResumeListener, ICoreSaveable
{
    /// <summary>
    /// Null until a start succeeds; it takes true for a pause and false for a resume.
    /// </summary>
    private Block<bool>? pauseHandler;

    /// <summary>Raised for every counted second, and once for a whole pause.</summary>
    public event TickEventHandler? Ticked;

    /// <inheritdoc cref="TimeModule.ActualTime"/>
    public long ActualTime => TimeModule.ActualTime;

    /// <inheritdoc cref="TimeModule.TotalTime"/>
    public long TotalTime => TimeModule.TotalTime;

    public long SessionTime => TimeModule.SessionTime;
    public long OnlineTime => TimeModule.OnlineTime;
    public long LastSaveTime => TimeModule.LastSaveTime;
    public long AfterResumeTime => TimeModule.AfterResumeTime;
    public bool IsValid => TimeModule.IsValid;

    /// <inheritdoc cref="TimeModule.IsOffline"/>
    public bool IsOffline => TimeModule.IsOffline;

    public int Priority => (int)AppEventPriority.Chronometer;

    public string SaveKey => "chrnmtr";

    public void ResetSessionTime() => TimeModule.Instance?.ResetSessionTime();

    /// <inheritdoc cref="TimeModule.CheckOffline"/>
    public void CheckOffline(Block? onSuccess) => TimeModule.Instance?.CheckOffline(onSuccess);

    public void OnAppPaused() => pauseHandler.SafeInvoke(true);

    public void OnAppResumed() => pauseHandler.SafeInvoke(false);

    /// <summary>
    /// Without a clock instance the result is an absent node, not a set of zero counters.
    /// </summary>
    public JsonData GenerateSaveData() => TimeModule.Instance?.ToJson() ?? JsonData.Absent;

    public void PrepareFromSave(JsonData node) => TimeModule.Instance?.FromJson(node);

    public void SaveNotFound()
    {
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        // The clock outlives a failed start, so a repeated one reuses it with the parameters it
        // was first given.
        if (!TimeModule.IsInitiated)
            TimeModule.Init(config.TimeModuleParams);

        // A failed start is repeated, and must not leave a second relay behind.
        TimeModule.Ticked -= RelayTick;
        TimeModule.Ticked += RelayTick;
        // Subscribed before Validate is called, so that an outcome raised during that very call is
        // not missed.
        TimeModule.ChronometerUpdated += OnFirstOutcome;
        TimeModule.Validate();

        void OnFirstOutcome(object? sender, ChronometerEventArgs outcome)
        {
            // A long pause during the start is no answer: the clock asks again by itself.
            if (outcome.EventType == ChronometerEventType.Invalidated)
                return;

            // Each start settles once. Without this, a later validation would register the
            // listeners again and report a second result, and a repeated start would have two
            // handlers answering.
            TimeModule.ChronometerUpdated -= OnFirstOutcome;
            if (outcome.EventType is not (ChronometerEventType.Validated or ChronometerEventType.ValidatedOffline))
            {
                // The failure code is the outcome's enum number: ServerNotAvailable, fourth in a
                // list counted from zero, is reported as 3.
                NotInitialized(onFail, (long)outcome.EventType, $"{Name}: {outcome.Message}");
                return;
            }

            // Registration waits for a valid outcome, so a failed start leaves no pause listeners
            // behind for the next attempt to double.
            appEvents.AddAppPauseListener(this);
            appEvents.AddAppResumeListener(this);
            pauseHandler = TimeModule.RequestPauseHandler();
            Initialized(onSuccess);
        }
    }

    /// <summary>
    /// Repacks the clock's arguments into the feature's own type and makes this feature the sender.
    /// The relay is attached before validation, so ticks can reach subscribers before the start has
    /// completed.
    /// </summary>
    private void RelayTick(object? sender, ChronometerTickEventArgs tick) =>
        Ticked?.Invoke(this, new TickEventArgs(tick.DeltaSeconds, tick.ActualTime, tick.TotalTime, tick.OfflineTick));
}

public static class ChronometerFeatureExtensions
{
    /// <summary>
    /// The exclamation mark only quiets the compiler: if the storage returned null, the caller
    /// would receive that null.
    /// </summary>
    public static ChronometerFeature Chronometer(this IFeatureStorage storage) => storage.GetFeature<ChronometerFeature>()!;
}
