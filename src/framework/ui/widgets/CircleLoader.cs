/*
 * Runs a spinner through a cycle of four states, Hided, Showing, Showed, Hiding and back. Show and
 * Hide act at once from a settled state; against a running transition they only set a wait flag,
 * which the end of that transition reads. StartShow, Spin and StartHide chain through the
 * completion callbacks of their tweens.
 */
namespace Vorlane.UI;

public enum LoaderState
{
    Hided,
    Showing,
    Showed,
    Hiding,
}

/// <summary>Spins the image on its object. It always completes a show before it hides, and a hide before it shows again.</summary>
public sealed class CircleLoader : Component
{
    private const float Beat = 0.3f;

    private LoaderState state;
    private bool waitForShowing;
    private bool waitForHiding;

    public event Action? OnShow;

    public event Action? OnHide;

    public bool IsWork => state != LoaderState.Hided;

    private Image Circle => Object.Require<Image>();

    public void Show()
    {
        if (state == LoaderState.Hiding)
            (waitForShowing, waitForHiding) = (true, false);
        else if (state == LoaderState.Hided)
            StartShow();
    }

    public void Hide()
    {
        if (state == LoaderState.Showing)
            (waitForShowing, waitForHiding) = (false, true);
        else if (state == LoaderState.Showed)
            StartHide();
    }

    public void StartShow()
    {
        (state, waitForShowing) = (LoaderState.Showing, false);
        Circle.FadeTo(1, Beat);
        Turn(90, Ease.InQuad).OnComplete(Spin);
    }

    public void StartHide()
    {
        (state, waitForHiding) = (LoaderState.Hiding, false);
        // With the 90 degrees of StartShow this makes 360, and each Spin adds a whole turn, so the
        // circle ends at the angle it began with.
        Turn(270, Ease.OutQuad);
        Circle.FadeTo(0, Beat).After(Beat).OnComplete(() =>
        {
            state = LoaderState.Hided;
            if (waitForShowing)
                StartShow();

            // Raised after a waiting show has begun, so a handler may already find IsWork true.
            OnHide?.Invoke();
        });
    }

    private void Spin() => Turn(360, Ease.Linear).OnComplete(() =>
    {
        if (state == LoaderState.Showing)
        {
            state = LoaderState.Showed;
            OnShow?.Invoke();
        }

        // A handler of OnShow may have called Hide, which leaves the state at Hiding; the check on
        // Showed then keeps another turn from starting.
        if (waitForHiding)
            StartHide();
        else if (state == LoaderState.Showed)
            Spin();
    });

    /// <summary>Turns clockwise on top of any turn that is still running.</summary>
    private Tween Turn(float degrees, Ease ease)
    {
        var turned = 0f;
        return Tween.To(() => turned, Advance, degrees, Beat).Eased(ease).On(this);

        // Applies only the step since the last call, so overlapping turns add up: going from 30 to
        // 45 takes 15 off the rotation, whatever another turn did meanwhile.
        void Advance(float to) => (Object.Rotation, turned) = ((Object.Rotation - (to - turned)) % 360, to);
    }
}
