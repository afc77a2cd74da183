using R3;
using Vorlane.Chronometer;
using Vorlane.Game.Configs;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Loaders;

namespace Vorlane.Game.Ads;

/// <summary>Counts the rewarded adverts left in this period. Unused ones do not carry over, and a new period runs from its refill.</summary>
public sealed class AdsState : IDisposable
{
    private readonly CompositeDisposable disposables;

    public AdsState(GameConfig gameConfig)
    {
        Begin(AdsLoader.Load(gameConfig));
        disposables =
        [
            Saves.Instance.OnSave.Subscribe(_ => AdsLoader.Save(StartDailyTime, CompliteDailyTime, AttemptsCount.Value)),
            Observable.EveryUpdate().Where(_ => TimeModule.TotalTime >= CompliteDailyTime).Subscribe(_ => Begin(AdsParams.Fresh(gameConfig))),
        ];
    }

    /// <summary>A refill notifies even when no attempt was used.</summary>
    public ObservableValue<int> AttemptsCount { get; } = new();

    /// <summary>On <see cref="TimeModule.TotalTime"/>, like the end of the period.</summary>
    public long StartDailyTime { get; set; }

    public long CompliteDailyTime { get; set; }

    /// <summary>Uses an attempt and saves; false when none is left.</summary>
    public bool TakeAttempts()
    {
        if (AttemptsCount.Value < 1)
            return false;

        AttemptsCount.Value--;
        Saves.Save();
        return true;
    }

    public void Dispose() => disposables.Dispose();

    private void Begin(AdsParams period)
    {
        (StartDailyTime, CompliteDailyTime) = (period.StartDailyTime, period.CompliteDailyTime);
        AttemptsCount.SetAndNotify(period.AttemptsCount);
    }
}
