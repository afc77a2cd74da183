namespace Vorlane.Clans.Model.Events;

/// <summary>
/// What the battle's card and its screen both do: hear the battle's synchronisations until they are destroyed, tick once a second
/// of frame time, and lay out the battle's clans by place.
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

    /// <summary>The battle's clans, all at once and then each with its place from 1; nothing while the battle has none.</summary>
    public static void Rank(BattleEvent? battleEvent, Action<IList<BattleClanData>> all, Action<int, BattleClanData> each)
    {
        if (battleEvent?.Battle is not { ClansData.Count: > 0 } battle)
            return;
        var clans = battle.ClansData.ToList();
        all(clans);
        for (var place = 1; place <= clans.Count; place++)
            each(place, clans[place - 1]);
    }

    public void Update(float deltaTime, Action onTick)
    {
        tickTimer -= deltaTime;
        if (tickTimer > 0)
        {
            GameLoop.FrameAfter(tickTimer);
            return;
        }

        tickTimer = TickPeriod;
        onTick();
    }
}
