using Vorlane.GameCore;
using Vorlane.GameCore.AppEvents;

namespace Vorlane.Game.UI.StoryUI;

/// <summary>
/// The crystals that an answer awards. They are credited exactly once: when they have flown to the currency bar,
/// or at once if the reader closes or the app quits first.
/// </summary>
public sealed class CrystalAward(Label countText, Animator showAndHide, Particles particles, SceneObject panel) : Component, IAppQuitListener
{
    private const double CreditDelay = 2.2;

    /// <summary>The cloud of crystals shrinks to this on its way, to fit the counter.</summary>
    private const float LandingScale = 0.1f;

    private Action? credit;

    /// <summary>Before the save, which would otherwise miss the crystals.</summary>
    public int Priority => (int)AppEventPriority.Save - 1;

    public void Promise(int crystals, Action<int> pay)
    {
        Credit();
        countText.Text = CurrencyLook.Plain(crystals);
        credit = () => pay(crystals);
    }

    /// <summary>Shows and credits what was promised, if anything was.</summary>
    public async Task Present()
    {
        if (credit is null)
            return;

        var shown = showAndHide.RunAnimation();
        Fly(particles.Object);
        await Wait.Seconds(CreditDelay);
        Credit();
        await shown;
    }

    public void OnAppQuit() => Credit();

    protected override void OnCreate() => VLGC.AppEvents.AddAppQuitListener(this);

    protected override void OnDestroy()
    {
        VLGC.AppEvents?.RemoveAppQuitListener(this);
        Credit();
    }

    private void Fly(SceneObject cloud)
    {
        Tween.Kill(this);
        particles.Stop(clear: true);
        (cloud.AnchoredPosition, cloud.Scale) = (panel.AnchoredPosition, Vector2.One);
        Tween.Sequence()
            .At(0.9f, Tween.Delayed(0, particles.Play))
            .At(1.5f, Tween.Delayed(0, particles.Pause))
            .At(1.5f, cloud.MoveWorldTo((CurrencyTarget.CrystalTarget ?? panel).WorldPosition, 1))
            .At(1.5f, cloud.ScaleTo(LandingScale, 1))
            .At(1.9f, Tween.Delayed(0, particles.Play))
            .On(this);
    }

    private void Credit()
    {
        var owed = credit;
        credit = null;
        owed?.Invoke();
    }
}
