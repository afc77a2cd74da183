namespace Vorlane.Clans.Model.Perks;

/// <summary>Calls its listeners once a frame, from one object that outlives every scene.</summary>
public sealed class PerksSyncBehaviour : Component
{
    public const string Name = "~~perksSyncBehaviour";

    private static PerksSyncBehaviour? instance;

    static PerksSyncBehaviour() => GameLoop.Resetting += () => instance = null;

    public event Block? TickBlock;

    public static PerksSyncBehaviour Instance => instance ??= Scenes.Keep(Name, new PerksSyncBehaviour());

    protected override void OnUpdate() => TickBlock.SafeInvoke();
}

/// <summary>Ticks one perks module every frame until disposed.</summary>
public sealed class PerksSync : IDisposable
{
    private readonly PerksSyncBehaviour sync = PerksSyncBehaviour.Instance;
    private readonly Block tick;

    public PerksSync(PerksStorage storage)
    {
        tick = storage.Tick;
        sync.TickBlock += tick;
    }

    public void Dispose() => sync.TickBlock -= tick;
}
