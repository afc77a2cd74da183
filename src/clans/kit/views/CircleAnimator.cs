namespace Vorlane.Clans.Controller.Views;

/// <summary>A pulse that loops for as long as its image is on: it scales and fades to its end, then starts over.</summary>
public sealed class CircleAnimator(Image image) : Component
{
    private bool started;

    public float StartScale { get; init; } = 1;

    public float StartAlpha { get; init; }

    public float FinishScale { get; init; } = 0.4f;

    public float FinishAlpha { get; init; } = 1;

    public float AnimTime { get; init; } = 2;

    /// <summary>Only the first cycle waits.</summary>
    public float StartDelay { get; set; }

    protected override void OnStart()
    {
        Cycle();
        started = true;
    }

    protected override void OnEnable()
    {
        if (started)
            Cycle();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Cycle()
    {
        Object.ScaleTo(FinishScale, AnimTime).After(StartDelay).OnComplete(() =>
        {
            StartDelay = 0;
            image.Alpha = StartAlpha;
            Object.Scale = new Vector2(StartScale);
            Cycle();
        });
        image.FadeTo(FinishAlpha, AnimTime).After(StartDelay);
    }

    private void Stop()
    {
        Tween.Kill(Object);
        Tween.Kill(image);
    }
}

/// <summary>Lets a button's picture take hits only while the button can be pressed.</summary>
public sealed class ButtonRaycastTargetSwitcher(Button button, Graphic graphic) : Component
{
    private bool interactable;
    private bool forceUpdate = true;

    protected override void OnUpdate()
    {
        if (!forceUpdate && button.Interactable == interactable)
            return;
        forceUpdate = false;
        interactable = button.Interactable;
        graphic.CatchesTaps = interactable;
    }
}

/// <summary>Turns its object clockwise at a steady speed.</summary>
public sealed class VLClansRotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed { get; init; } = 270;

    protected override void OnUpdate() => Object.Rotation -= Speed * Clock.DeltaTime;
}
