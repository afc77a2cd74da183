namespace Vorlane.Clans.Model.Events;

/// <summary>
/// What the battle's card and its screen both do: hear the battle's synchronisations until they are destroyed, and tick once a second
/// of frame time.
/// </summary>
internal sealed class BattleWatch
{
    private const float TickPeriod = 1;

    private float tickTimer = TickPeriod;

    /// <summary>The battle it hears, from the first one given on.</summary>
    public BattleEvent? Battle { get; private set; }

    public void Hear(BattleEvent? battle, Block onSynchronized)
    {
        if (Battle is not null || battle is null)
            return;
        Battle = battle;
        battle.OnSynchronizeFinished += onSynchronized;
    }

    public void Stop(Block onSynchronized) => Battle?.OnSynchronizeFinished -= onSynchronized;

    public void Update(float deltaTime, Action onTick)
    {
        tickTimer -= deltaTime;
        if (tickTimer > 0)
            return;
        tickTimer = TickPeriod;
        onTick();
    }
}
