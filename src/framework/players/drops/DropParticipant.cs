namespace Vorlane.GameCore.Features.DropItems;

/// <summary>A receiver or a builder. It looks for the system only once, so one that is there before the feature never takes part.</summary>
public abstract class DropParticipant : Component
{
    private DropItemSystem? system;
    private bool registered;

    public bool UnregisterOnDisable { get; init; }

    public bool Autoregister { get; init; } = true;

    public abstract string DropTag { get; }

    public void Register()
    {
        if (registered || system is null)
            return;
        registered = true;
        Join(system);
    }

    protected override void OnEnable()
    {
        if (Autoregister)
            Register();
    }

    protected override void OnDisable()
    {
        if (UnregisterOnDisable)
            Unregister();
    }

    protected override void OnDestroy() => Unregister();

    private protected void FindSystem() => system = VLGC.Features.DropItemSystem()?.System;

    private protected abstract void Join(DropItemSystem dropSystem);

    private protected abstract void Leave(DropItemSystem dropSystem);

    private void Unregister()
    {
        registered = false;
        if (system is not null)
            Leave(system);
    }
}
