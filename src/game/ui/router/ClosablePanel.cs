namespace Vorlane.Game.UI;

/// <summary>A screen that lies over others. It takes taps only between its set-up and its leaving, and closes nothing but itself.</summary>
public abstract class ClosablePanel : BasePanel
{
    /// <summary>Taps that follow each other within this time are taken for a double click.</summary>
    public const float DoubleClickSeconds = 0.4f;

    // Also stops the taps of buttons that the screen does not wire itself, such as a shop card's.
    private readonly SceneObject shield = Kit.Box(Color.Clear).Named("shield").Fill();

    /// <summary>Over the whole screen.</summary>
    public required CanvasGroup Fader { protected get; init; }

    /// <summary>Set once the screen is on its way out, by its own doing or with the game's mode.</summary>
    protected bool IsLeaving { get; set; }

    /// <summary>The screen stays this long after <see cref="Close"/>, unseen, so that a double click does not reach what lies under it.</summary>
    protected virtual float LeaveSeconds => DoubleClickSeconds;

    protected override bool TakesTaps => IsReady && !IsLeaving;

    public override bool IsClosing => IsLeaving;

    /// <summary>Fades the screen away and closes it, whatever has been opened over it meanwhile.</summary>
    public override void Close()
    {
        if (!IsLeaving)
        {
            IsLeaving = true;
            Tween.Kill(Fader);
            Fader.FadeTo(0, Theme.Quick);
            Tween.Delayed(LeaveSeconds, base.Close).On(this);
        }
    }

    protected override void OnCreate() => Object.Attach(shield);

    protected override void OnLateUpdate() => shield.Active = !IsReady || IsLeaving;
}
