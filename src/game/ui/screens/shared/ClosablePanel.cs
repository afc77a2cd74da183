namespace Vorlane.Game.UI;

/// <summary>A screen that lies over others. It takes taps only between its set-up and its leaving, and closes nothing but itself.</summary>
public abstract class ClosablePanel : BasePanel
{
    /// <summary>Over the whole screen.</summary>
    public required CanvasGroup Fader { protected get; init; }

    /// <summary>Set once the screen is on its way out, by its own doing or with the game's mode.</summary>
    protected bool IsLeaving { get; set; }

    protected override bool TakesTaps => IsReady && !IsLeaving;

    /// <summary>Fades the screen away and closes it, whatever has been opened over it meanwhile.</summary>
    public override void Close()
    {
        if (!IsLeaving)
        {
            IsLeaving = true;
            Tween.Kill(Fader);
            Fader.FadeTo(0, Theme.Quick).OnComplete(base.Close);
        }
    }
}
