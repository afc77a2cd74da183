namespace Vorlane.GameCore.Features.Alerts;

/// <summary>The colours of a save's icon, title and time.</summary>
public sealed record SaveItemColors(Color Icon, Color Title, Color Time);

/// <summary>One of the two saves to choose between.</summary>
public sealed class SaveItemView : Button
{
    public required Image Icon { get; init; }

    public required Label Title { get; init; }

    public required Label TimeTitle { get; init; }

    public required Label Time { get; init; }

    public required SceneObject Shadow { get; init; }

    public required SceneObject IdleState { get; init; }

    public required SceneObject SelectState { get; init; }

    /// <summary>Shown when the other save is chosen.</summary>
    public required SceneObject UnselectState { get; init; }

    public required SaveItemColors DefaultColors { get; init; }

    public required SaveItemColors UnselectedColors { get; init; }

    /// <summary>Shows how this save stands when <paramref name="chosen"/>, or neither, has been chosen.</summary>
    public void ShowChoice(SaveItemView? chosen)
    {
        var passedOver = chosen is not null && chosen != this;
        (IdleState.Active, SelectState.Active, UnselectState.Active) = (chosen is null, chosen == this, passedOver);
        Shadow.Active = !passedOver;

        var colors = passedOver ? UnselectedColors : DefaultColors;
        (Icon.Color, Title.Color, TimeTitle.Color, Time.Color) = (colors.Icon, colors.Title, colors.Time, colors.Time);
    }
}
