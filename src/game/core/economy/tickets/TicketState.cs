using R3;
using Vorlane.Chronometer;
using Vorlane.Game.Configs;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Loaders;
using Vorlane.Game.Shop;

namespace Vorlane.Game;

/// <summary>
/// Restores a ticket every period up to the cap, also for the time away, and waives tickets during an unlimited period.
/// Times are seconds of <see cref="TimeModule.TotalTime"/>. A balance and its period are always saved together.
/// </summary>
public sealed class TicketState : IDisposable
{
    private readonly Subject<long> onTimerStart = new();
    private readonly ShoppingManager shoppingManager;
    private readonly CompositeDisposable disposables;

    public TicketState(ShoppingManager shoppingManager, GameConfig gameConfig)
    {
        this.shoppingManager = shoppingManager;
        RestoreTime = gameConfig.TicketPeriod;
        MaxTiketCount = (int)gameConfig.ProTicketMax.Value;
        disposables =
        [
            Saves.Instance.OnSave.Subscribe(_ => TicketLoader.Save(StartTime, UnlimitedComplite)),
            Observable.EveryUpdate().Subscribe(_ => Update()),
        ];
        InitTimer();
    }

    /// <summary>A period has begun; it carries the time of the next ticket.</summary>
    public Observable<long> OnTimerStart => onTimerStart;

    /// <summary>The length of a period.</summary>
    public long RestoreTime { get; }

    /// <summary>Restoring stops here, though packs and awards may go beyond it.</summary>
    public int MaxTiketCount { get; }

    public long StartTime { get; private set; }

    /// <summary>When the next ticket is due.</summary>
    public long CompliteTime => StartTime + RestoreTime;

    /// <summary>Seconds from now until the tickets are full; 0 when they are.</summary>
    public long CompliteTimeMax => IsMax ? 0 : Math.Max(0, StartTime + (Missing * RestoreTime) - Now);

    /// <summary>The end of the unlimited period; 0 when there has been none.</summary>
    public long UnlimitedComplite { get; private set; }

    public bool IsMax => Balance >= MaxTiketCount;

    public bool IsUnlimited => Now < UnlimitedComplite;

    private static long Now => TimeModule.TotalTime;

    private double Balance => shoppingManager.GetCurrency(CurrencyType.Ticket);

    private long Missing => (long)Math.Max(0, Math.Ceiling(MaxTiketCount - Balance));

    /// <summary>Never lowers the balance.</summary>
    public bool AddTicket(CurrencyAmount value) =>
        shoppingManager.AddCurrency(CurrencyType.Ticket, Balance + (double)value < 0 ? CurrencyAmount.Zero : value, save: true);

    /// <summary>Pays with tickets, which begins a new period; free while they are unlimited.</summary>
    public bool TakeTicket(CurrencyAmount value)
    {
        Log.Info($"IsUnlimited:{IsUnlimited}");
        return IsUnlimited || Spend(value);
    }

    /// <summary>Replaces an unlimited period that is still running.</summary>
    public void SetUnlimitedTimer(long seconds)
    {
        UnlimitedComplite = Now + seconds;
        shoppingManager.NotifyCurrencyUpdate();
    }

    public void Dispose() => disposables.Dispose();

    /// <summary>Takes tickets even while they are unlimited.</summary>
    internal bool Spend(CurrencyAmount value)
    {
        if (!shoppingManager.TakeCurrency(CurrencyType.Ticket, value, save: false))
            return false;

        StartTime = Now;
        Saves.Save();
        onTimerStart.OnNext(CompliteTime);
        return true;
    }

    private void InitTimer()
    {
        (StartTime, UnlimitedComplite) = TicketLoader.Load();
        CatchUp();
    }

    private void Update()
    {
        if (IsMax || Now < CompliteTime)
            return;

        if (Now >= CompliteTime + RestoreTime)
            CatchUp();
        else
            Restore(1, Now);
    }

    private void CatchUp()
    {
        var (periods, rest) = Math.DivRem(Now - StartTime, RestoreTime);
        if (periods >= 1)
            Restore(Math.Min(periods, Missing), Now - rest);
    }

    private void Restore(long tickets, long periodStart)
    {
        StartTime = periodStart;
        AddTicket(tickets);
        onTimerStart.OnNext(CompliteTime);
    }
}
