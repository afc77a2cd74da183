using Vorlane.GameCore.Exceptions;

namespace Vorlane.GameCore.Features;

public enum InitializeState
{
    NotInitialized = 0,
    Initializing = 1,
    Initialized = 2,
}

/// <summary>
/// A module of the framework. Its constructor only keeps its arguments; the work of starting belongs in <see cref="InitProcess"/>,
/// which runs once the features of <see cref="DependencyMask"/> have started.
/// </summary>
public abstract class Feature
{
    protected Feature(FeatureDependencyType type, string? name = null)
    {
        FeatureDependencyType = type;
        Name = name ?? GetType().Name;
    }

    public event Block? FeatureInitialized;

    public string Name { get; }

    public FeatureDependencyType FeatureDependencyType { get; }

    public InitializeState InitState { get; private set; }

    /// <summary>The kinds that must have started first. A kind that was not built counts as started.</summary>
    public virtual FeatureDependencyType[]? DependencyMask => null;

    protected virtual string LogTag => Name;

    /// <summary>For the storage. While the feature is still starting, this invokes neither callback.</summary>
    public void Initialize(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        if (InitState == InitializeState.Initialized)
        {
            onSuccess.SafeInvoke();
        }
        else if (InitState == InitializeState.NotInitialized)
        {
            InitState = InitializeState.Initializing;
            InitProcess(options, storage, onSuccess, onFail);
        }
    }

    /// <summary>
    /// Ends, now or frames later, with <see cref="Initialized(Block)"/> or with <see cref="NotInitialized(FailBlock, long, string)"/>.
    /// After a failure it runs again when the player retries.
    /// </summary>
    protected virtual void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        throw new FeatureNotConnectedException(Name);

    protected void Initialized(Block? onSuccess)
    {
        Initialized();
        onSuccess.SafeInvoke();
    }

    protected void NotInitialized(FailBlock? onFail, long code, string? message)
    {
        NotInitialized();
        onFail.SafeInvoke(code, message);
    }

    /// <summary>Only changes the state; the feature still owes its callback.</summary>
    protected void Initialized()
    {
        if (InitState != InitializeState.Initializing)
            return;
        InitState = InitializeState.Initialized;
        Logger.Log(Name, "Initialized");
        FeatureInitialized.SafeInvoke();
    }

    /// <inheritdoc cref="Initialized()"/>
    protected void NotInitialized()
    {
        if (InitState != InitializeState.Initializing)
            return;
        InitState = InitializeState.NotInitialized;
        Logger.Log(Name, "Not initialized");
    }

    /// <summary>Puts the feature's component on a hidden object that lives as long as the process.</summary>
    protected T CreateBehaviour<T>(T component) where T : Component => Scenes.Keep($"~~{Name}", component);
}
