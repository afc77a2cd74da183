using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI;

/// <summary>A shop card's rewarded-advert button: the day's attempts that are left, or with none the time to the refill.</summary>
public sealed class AdsButton(PointerEvents baseButton, TextInfo title, TimerContainer timerContainer) : Component
{
    private IDisposable? binding;

    public TextInfo Title { get; } = title;

    /// <summary>The placement name of the reward.</summary>
    public string AnalyticsKey { get; private set; } = "";

    /// <param name="onSuccess">Runs at a tap. Taking the attempt and granting the reward are its business.</param>
    public void Init(Block? onSuccess, string analyticsKey)
    {
        var gameManager = CoreRoot.Require<GameManager>();
        var adsState = gameManager.World.AdsState;
        AnalyticsKey = analyticsKey;
        binding?.Dispose();
        binding = Disposable.Combine(baseButton.OnClick.Subscribe(_ => AdsShow()), adsState.AttemptsCount.Subscribe(ShowAttempts)).Until(this);

        void AdsShow()
        {
            AudioController.StartSound(AudioType.MenuClick);
            onSuccess.SafeInvoke();
        }

        void ShowAttempts(int attemptsCount)
        {
            Title.SetValue([attemptsCount, gameManager.GameConfig.AdsAttemptsCount]);
            timerContainer.StartTimer(adsState.StartDailyTime, adsState.CompliteDailyTime);
            if (attemptsCount > 0)
                timerContainer.InstantComplete();

            baseButton.SetAvailable(attemptsCount != 0);
        }
    }
}
