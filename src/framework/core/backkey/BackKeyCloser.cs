namespace Vorlane.GameCore.Features.BackPress;

/// <summary>
/// Gives the back key to whatever opens over a screen (a sheet, a menu, a list): while its object is shown and
/// <see cref="IsOpen"/> holds, a press runs <see cref="Close"/> and goes no further, so one press closes what is on top and nothing
/// more. What opens later hears the key first. Put it on the object that is shown only while the thing is open.
/// </summary>
public sealed class BackKeyCloser(Block close) : Component, IBackPressListener
{
    private BackPressFeature? backPress;

    /// <summary>False while the thing is already closing, so that the key goes to what lies beneath.</summary>
    public Func<bool> IsOpen { get; init; } = () => true;

    public Block Close => close;

    public bool OnBackPress()
    {
        if (!IsOpen())
            return false;
        close();
        return true;
    }

    // Taken anew at each showing: a game restart builds a new feature.
    protected override void OnEnable()
    {
        backPress = VLGC.Features?.BackPress();
        backPress?.AddListener(this);
    }

    protected override void OnDisable() => backPress?.RemoveListener(this);
}
