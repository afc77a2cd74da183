namespace Vorlane.GameCore.Features.BackPress;

/// <summary>
/// Owns the back key: each press goes to the listeners, newest first, and one that nobody wants asks whether to leave the game.
/// It ignores the key until the start-up enables it.
/// </summary>
public sealed class BackPressFeature() : Feature(FeatureDependencyType.BackPress, "BackPress Feature")
{
    // Made at once, because the dialog of a failed start subscribes before any feature has started.
    private readonly BackPressBehaviour behaviour = new() { Enabled = false };

    /// <inheritdoc cref="BackPressBehaviour.OnExit"/>
    public event Block? OnExit
    {
        add => behaviour.OnExit += value;
        remove => behaviour.OnExit -= value;
    }

    /// <inheritdoc cref="BackPressBehaviour.OnCancel"/>
    public event Block? OnCancel
    {
        add => behaviour.OnCancel += value;
        remove => behaviour.OnCancel -= value;
    }

    public void Enable() => behaviour.Enabled = true;

    public void Disable() => behaviour.Enabled = false;

    /// <inheritdoc cref="BackPressBehaviour.AddListener"/>
    public bool AddListener(IBackPressListener? listener) => behaviour.AddListener(listener);

    public bool RemoveListener(IBackPressListener? listener) => behaviour.RemoveListener(listener);

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        CreateBehaviour(behaviour);
        Initialized(onSuccess);
    }
}

public static class BackPressFeatureExtensions
{
    /// <summary>Always built.</summary>
    public static BackPressFeature BackPress(this IFeatureStorage storage) => storage.GetFeature<BackPressFeature>()!;
}
