/*
 * Loops a bob of the card and a sweep of the glare for as long as the object is enabled. OnStart
 * records where both rest, then Sweep schedules itself again through a delayed tween. All the
 * loop's tweens are tied to this component, so CancelAnimations ends the loop, and OnEnable starts
 * it anew.
 */
namespace Vorlane.UI;

/// <summary>A loading card that bobs while a glare sweeps across it. Its object has the canvas group that fades it.</summary>
public sealed class LoaderAnimator(SceneObject glareRect) : Component
{
    private const float BobSeconds = 0.3f;
    private const float SweepSeconds = 0.4f;
    private const float RestSeconds = 0.5f;

    private Vector2 glareAnchoredPos;
    private Vector2 containerAnchoredPos;
    private bool started;

    public float GlareOffsetX { get; init; } = 43;

    public float ContainerOffsetY { get; init; } = -2;

    private CanvasGroup Group => Object.Require<CanvasGroup>();

    public void Show(bool force) => SkipIf(force, Group.FadeOn(Theme.Transition));

    public void Hide(bool force) => SkipIf(force, Group.FadeOff(Theme.Transition));

    public void CancelAnimations() => Tween.Kill(this);

    protected override void OnStart()
    {
        // The layout has to be settled before the positions are read, since every later sweep is
        // measured from them.
        Layout.Flush();
        (glareAnchoredPos, containerAnchoredPos, started) = (glareRect.AnchoredPosition, Object.AnchoredPosition, true);
        Sweep();
    }

    protected override void OnEnable()
    {
        // Until OnStart has run there are no rest positions to move from, and OnStart makes the
        // first sweep itself.
        if (started)
            Sweep();
    }

    protected override void OnDisable() => CancelAnimations();

    private static void SkipIf(bool force, Tween fade)
    {
        if (force)
            fade.Complete();
    }

    private void Sweep()
    {
        glareRect.AnchoredPosition = glareAnchoredPos;
        Object.MoveTo(containerAnchoredPos - new Vector2(0, ContainerOffsetY), BobSeconds).Keyed(this);
        glareRect.MoveTo(Axis.Horizontal, glareAnchoredPos.X + GlareOffsetX, SweepSeconds).Keyed(this).OnComplete(() =>
        {
            Object.MoveTo(containerAnchoredPos, BobSeconds).Eased(Ease.InOutQuad).Keyed(this);
            // A round takes 0.4 + 0.5 = 0.9 seconds; the 0.3 second move back fits within the
            // rest, so it is over before the next bob.
            Tween.Delayed(RestSeconds, Sweep).InRealTime().On(this);
        });
    }
}
