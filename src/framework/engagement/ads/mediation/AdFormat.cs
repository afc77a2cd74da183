namespace Vorlane.Ads;

public sealed record AdReward(string Label, int Amount);

/// <summary>What the stand-in's viewer does with an advert.</summary>
public enum AdViewing
{
    Watches,
    ClicksAndWatches,
    ClosesEarly,

    /// <summary>Watches it all, but the network confirms the reward only after the advert has closed.</summary>
    IsRewardedLate,
}

/// <summary>One kind of advert in the <see cref="MediationSdk"/>. Every event carries the advert unit, and reaches every subscriber.</summary>
public sealed class AdFormat(string kind, AdReward? reward)
{
    public const int NoSuchUnitError = 404;
    public const int NotLoadedError = 409;

    private readonly HashSet<string> readyUnits = [];

    public event Block<string>? Loaded;

    public event Block<string, int>? LoadFailed;

    public event Block<string, int>? DisplayFailed;

    public event Block<string>? Displayed;

    public event Block<string>? Clicked;

    public event Block<string, AdReward>? RewardReceived;

    public event Block<string>? Hidden;

    /// <summary>While set, loads fail with this code.</summary>
    public int? LoadError { get; set; }

    /// <summary>While set, shows fail with this code.</summary>
    public int? DisplayError { get; set; }

    public AdViewing Viewing { get; set; }

    public IReadOnlyCollection<string> ReadyUnits => readyUnits;

    public bool IsReady(string unitId) => readyUnits.Contains(unitId);

    public void Load(string unitId)
    {
        Journal.Write(MediationSdk.Service, "load", ("kind", kind), ("unitId", unitId));
        var error = unitId.Length == 0 ? NoSuchUnitError : LoadError;
        GameLoop.Post(() =>
        {
            if (error is { } code)
            {
                LoadFailed.SafeInvoke(unitId, code);
                return;
            }

            readyUnits.Add(unitId);
            Loaded.SafeInvoke(unitId);
        });
    }

    public void Show(string unitId)
    {
        Journal.Write(MediationSdk.Service, "show", ("kind", kind), ("unitId", unitId));
        if ((readyUnits.Remove(unitId) ? DisplayError : NotLoadedError) is { } code)
            GameLoop.Post(() => DisplayFailed.SafeInvoke(unitId, code));
        else
            GameLoop.Post(() => Play(unitId));
    }

    private void Play(string unitId)
    {
        Displayed.SafeInvoke(unitId);
        if (Viewing is AdViewing.ClicksAndWatches)
            Clicked.SafeInvoke(unitId);
        if (reward is not null && Viewing is AdViewing.Watches or AdViewing.ClicksAndWatches)
            RewardReceived.SafeInvoke(unitId, reward);
        Hidden.SafeInvoke(unitId);
        if (reward is not null && Viewing is AdViewing.IsRewardedLate)
            RewardReceived.SafeInvoke(unitId, reward);
    }
}
