using Vorlane.Clans.Model.Warehouse;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Resources;

/// <summary>One gift to the player: its donor, its amount and resource, and how long it waits to be taken.</summary>
public sealed class ResourceTakeItem(
    PredefinedIconView playerIcon, Label nicknameText, Label amountText, Label timerText, Image resourceImage, CanvasGroup defaultCanvas, CanvasGroup lockedCanvas)
    : Component
{
    private const float LockSeconds = 0.2f;

    private PredefinedIconsContainer? playerIcons;
    private PlayerProfileCache? profileCache;
    private WarehouseConfig? config;
    private IGameAdapter? game;
    private bool disposed;

    public bool Initialized { get; private set; }

    /// <summary>Its position in the list.</summary>
    public int Index { get; private set; }

    public IncomingDonation? Donation { get; private set; }

    public bool IsLocked { get; private set; }

    public void Inject(PredefinedIconsContainer? icons, PlayerProfileCache? profiles, WarehouseConfig warehouseConfig, IGameAdapter? gameAdapter)
    {
        (playerIcons, profileCache, config, game) = (icons, profiles, warehouseConfig, gameAdapter);
        Initialized = true;
    }

    /// <summary>The donor's own nickname and avatar replace the stand-in ones when his profile comes.</summary>
    public void SetData(int index, IncomingDonation? donation, GameResource? resource, long actualTime)
    {
        if (disposed)
            return;
        (Index, Donation) = (index, donation);
        Object.Active = donation is not null;
        if (donation is null)
            return;
        nicknameText.Text = PlayerValidationHelper.PlayerIdToTempNick(donation.PlayerId);
        // Hides the avatar left from the row's previous donor until the new profile is there.
        playerIcon.Color = playerIcon.Color.WithAlpha(0);
        amountText.Text = "+" + (game?.AmountToPrettyString(donation.Value) ?? "");
        resourceImage.Object.Active = resource is not null;
        resourceImage.Address = resource?.Icon?.Address;
        UpdateTimer(actualTime);
        profileCache?.GetPlayerAsync(donation.PlayerId, OnPlayerLoaded, null);
    }

    /// <summary>A gift older than the time it may wait is gone, and its row with it.</summary>
    public void UpdateTimer(long actualTime)
    {
        if (Donation is not { } donation || config is null)
            return;
        // Hidden only once the wait is exceeded: with a grab time of 1000 and a forget time of
        // 3600, the row shows 0 s left at 4600 and goes at 4601. The gift itself is not touched
        // here.
        if (actualTime - donation.GrabTime > config.IncomeDonationForgetTime)
        {
            Object.Active = false;
            return;
        }

        timerText.Text = DateUtils.SecondsToHHMMSS(donation.GrabTime + config.IncomeDonationForgetTime - actualTime);
    }

    /// <summary>Greys the row out: the game did not take its gift.</summary>
    public void Lock(Block? onComplete)
    {
        IsLocked = true;
        defaultCanvas.FadeTo(0, LockSeconds);
        // Only this fade carries the callback, so onComplete runs once though two fades play.
        lockedCanvas.FadeTo(1, LockSeconds).OnComplete(() => onComplete.SafeInvoke());
    }

    protected override void OnCreate() => lockedCanvas.Alpha = 0;

    protected override void OnDestroy()
    {
        // A profile request is not cancelled here; this flag makes its late answer do nothing.
        disposed = true;
        Tween.Kill(Object);
        Tween.Kill(defaultCanvas);
        Tween.Kill(lockedCanvas);
    }

    private void OnPlayerLoaded(IPlayerProfile profile)
    {
        // A reused row may get the answer for its earlier donor: asked for A, then rebound to B,
        // it drops A's profile by the id.
        if (disposed || Donation is not { } donation || profile.Id != donation.PlayerId)
            return;
        nicknameText.Text = string.IsNullOrEmpty(profile.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(profile.Id) : profile.Nickname;
        playerIcon.Color = playerIcon.Color.WithAlpha(1);
        playerIcon.SetIcon(profile.Icon, playerIcons);
    }
}
