/*
 * Holds small independent components for motion and keyboard buttons around the landing's header.
 * One shifts the plate's data with a pull, one repeats a glare on a timer, and two show a button
 * that closes the on-screen keyboard. Each moves or switches the objects it is given or sits on,
 * and they share no state.
 */
using Vorlane.GameCore.Utils.Keyboard;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>Folds the plate's data aside as the plate is pulled, and brings it back.</summary>
public sealed class ClanPlateDataFoldController : Component
{
    /// <summary>
    /// The resting position, captured in OnStart. Both methods measure from it, so they must not
    /// run earlier.
    /// </summary>
    private Vector2 startPos;

    /// <summary>
    /// Takes a fraction of the object's own width and clamps it to 0 to 1. With a width of 200, an
    /// origin of 0.5 puts it 100 right of the start, and 1.7 counts as 1.
    /// </summary>
    public void MoveToOrigin(float origin) =>
        Object.AnchoredPosition = new Vector2(startPos.X + (Math.Clamp(origin, 0, 1) * Object.Size.X), startPos.Y);

    public void ResetToStart()
    {
        Tween.Kill(Object);
        Object.MoveTo(startPos, Theme.Transition);
    }

    protected override void OnStart() => startPos = Object.AnchoredPosition;

    protected override void OnDestroy() => Tween.Kill(Object);
}

/// <summary>A glare that crosses the applicants' button every period.</summary>
public sealed class JoinRequestsGlareController : Component
{
    private float timer;

    public float Period { get; init; } = 2;

    public float AnimateTime { get; init; } = 0.3f;

    public Vector2 From { get; init; } = new(0, -55);

    public Vector2 To { get; init; } = new(0, 55);

    /// <summary>
    /// Starts full, so the first glare comes one period after the start, not at once.
    /// </summary>
    protected override void OnStart() => timer = Period;

    protected override void OnUpdate()
    {
        timer -= Clock.DeltaTime;
        if (timer > 0)
        {
            // Asks for the next frame when the remaining wait is over, so the timer does not need
            // a frame in between.
            GameLoop.FrameAfter(timer);
            return;
        }

        timer = Period;
        Tween.Kill(Object);
        // Jumps back to the beginning before the sweep, as the last one left the object at To.
        Object.AnchoredPosition = From;
        Object.MoveTo(To, AnimateTime);
    }

    protected override void OnDestroy() => Tween.Kill(Object);
}

/// <summary>While the on-screen keyboard is up, a button that closes it stands where the close button was.</summary>
public sealed class FixedCloseKeyboardButton(SceneObject closeKeyboardButton, SceneObject closeButton) : Component
{
    private bool keyboardOpened;

    protected override void OnUpdate()
    {
        if (KeyboardUtility.OnKeyboardHeightRatioChanged is null)
            return;
        var opened = KeyboardUtility.HeightRatio > 0;
        // Objects are switched only when the keyboard opens or closes, not on each update.
        if (opened == keyboardOpened)
            return;
        keyboardOpened = opened;
        closeButton.Active = !opened;
        closeKeyboardButton.Active = opened;
    }
}

/// <summary>A close-keyboard button that rides above the keyboard.</summary>
public sealed class FloatingCloseKeyboardButton(SceneObject container) : Component
{
    public float AppearTime { get; init; } = 0.2f;

    public void UpdatePosition(float verticalOffset)
    {
        // Cancels a pending appearance. While the offset keeps changing the wait starts over, so
        // the button appears 0.2 seconds after the last change, and an offset of 0 hides it at
        // once.
        Tween.Kill(this);
        if (verticalOffset <= 0)
        {
            Object.Active = false;
            return;
        }

        container.AnchoredPosition = container.AnchoredPosition with { Y = -verticalOffset };
        Tween.Delayed(AppearTime, () => Object.Active = true).InRealTime().On(this);
    }

    protected override void OnDestroy() => Tween.Kill(this);
}
