using System.Collections;
using System.Collections.Concurrent;

namespace Vorlane.GameCore.Features;

/// <summary>Holds the features and starts them, each as soon as those it depends on have started.</summary>
public sealed class FeatureStorage(IEnumerable<Feature>? features) : IFeatureStorage
{
    // The list never changes, so the first feature of a type is found once; screens ask for theirs every frame.
    private readonly ConcurrentDictionary<Type, Feature?> byType = new();
    private Run? current;

    public IReadOnlyList<Feature> AllFeatures { get; } = [.. features ?? []];

    public InitializeState InitState { get; private set; }

    public T? GetFeature<T>() where T : class =>
        (byType.TryGetValue(typeof(T), out var found) ? found : byType[typeof(T)] = AllFeatures.OfType<T>().FirstOrDefault() as Feature) as T;

    /// <summary>
    /// Ends in one of the callbacks, once; a feature's own code and message go to the log only. After a failure it may be called again,
    /// and at any other time a second call is ignored.
    /// </summary>
    public void Initialize(FeaturesInitOptions options, Block? onSuccess, FailBlock? onFail, Component host)
    {
        if (InitState != InitializeState.NotInitialized)
            return;
        InitState = InitializeState.Initializing;
        current = new Run(options, host, onSuccess, onFail);
        current.Start(StartAll(current));
    }

    private IEnumerator StartAll(Run run)
    {
        yield return Wait.NextFrame;
        if (FeatureDependencyChecker.CheckCyclicDependencies(AllFeatures))
        {
            Fail(run);
            yield break;
        }

        foreach (var feature in AllFeatures.TakeWhile(_ => current == run))
            run.Start(StartOne(run, feature));

        yield return Wait.Until(() => current == run && run.Succeeded.Count == AllFeatures.Count);
        current = null;
        InitState = InitializeState.Initialized;
        run.OnSuccess.SafeInvoke();
    }

    private IEnumerator StartOne(Run run, Feature feature)
    {
        yield return Wait.Until(() => FeatureDependencyChecker.CheckDependencies(feature.DependencyMask, this));
        run.Asked.Add(feature);

        // The outcome goes to whichever run is current by then: a retry may begin while this feature is still starting.
        feature.Initialize(run.Options, this, () => current?.Succeeded.Add(feature), (code, message) => OnFeatureFailed(feature, code, message));
    }

    private void OnFeatureFailed(Feature feature, long code, string? message)
    {
        Logger.Exception(FormattableString.Invariant($"Error init feature. Name: {feature.Name}. code:{code} message:{message}"));
        if (current is { } run && run.Asked.Contains(feature))
            Fail(run);
    }

    private void Fail(Run run)
    {
        run.Stop();
        current = null;
        InitState = InitializeState.NotInitialized;
        run.OnFail.SafeInvoke();
    }

    /// <summary>One attempt to start everything.</summary>
    private sealed class Run(FeaturesInitOptions options, Component host, Block? onSuccess, FailBlock? onFail)
    {
        private readonly List<Routine> routines = [];

        public FeaturesInitOptions Options => options;

        public Block? OnSuccess => onSuccess;

        public FailBlock? OnFail => onFail;

        public HashSet<Feature> Asked { get; } = [];

        public HashSet<Feature> Succeeded { get; } = [];

        public void Start(IEnumerator routine) => routines.Add(host.StartRoutine(routine));

        public void Stop() => routines.ForEach(routine => routine.Stop());
    }
}
