namespace Vorlane.Game.UI;

/// <summary>
/// One balance of the currency bar. A fall shows at once; a rise waits until the bar can be seen, and then counts up while the pill
/// pulses, so that a reward is seen to land.
/// </summary>
public sealed class BalanceCounter(Label amount, SceneObject pill) : Component
{
    private const float CountSeconds = 0.3f;
    private const float PulseScale = 1.15f;

    private double shown = double.NaN;
    private double target;
    private TweenSequence? counting;

    public void Set(double balance)
    {
        target = balance;
        if (double.IsNaN(shown) || balance <= shown)
            Show(balance);
    }

    /// <summary>A rise is waiting for the bar to be seen.</summary>
    public bool IsWaiting => counting is null && target > shown;

    /// <summary>The bar can be seen in this frame.</summary>
    public void Reveal()
    {
        if (IsWaiting)
            CountUp(shown, target);
    }

    protected override void OnDestroy() => counting?.Kill();

    private void Show(double balance)
    {
        counting?.Kill();
        (counting, shown) = (null, balance);
        amount.Text = CurrencyLook.Pretty(balance);
        pill.Scale = Vector2.One;
    }

    private void CountUp(double from, double to)
    {
        var share = 0f;
        counting = Tween.Sequence()
            .At(0, Tween.To(() => share, value => amount.Text = CurrencyLook.Pretty(Math.Floor(from + ((to - from) * (share = value)))), 1, CountSeconds))
            .At(0, pill.ScaleTo(PulseScale, CountSeconds / 2))
            .At(CountSeconds / 2, pill.ScaleTo(1, CountSeconds / 2))
            .ThenCall(() =>
            {
                counting = null;
                Show(to);
            });
        counting.On(this);
    }
}
