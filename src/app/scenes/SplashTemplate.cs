namespace Vorlane.App;

/// <summary>What the player sees until the game has started. It is the backdrop of the start-up's dialogs too.</summary>
internal static class SplashTemplate
{
    private const float TurnSeconds = 1.1f;

    public static SceneObject Build()
    {
        var spinner = Kit.Icon("spinner", 28, Theme.Rose).Object;
        spinner.RotateTo(-360, TurnSeconds, RotateMode.Full).Eased(Ease.Linear).Looping();
        return Kit.Canvas("splash", sortOrder: 0,
            Kit.Ground(
                Kit.Picture("app/loading", ImageFit.Cover).Fill(),
                Kit.Term("APP_NAME", Theme.Display with { Size = 34 }).Centered().Lines(2).DockTop(96, new Insets(Theme.Margin, 76, Theme.Margin, 0)),
                spinner.At(Anchor.Bottom, y: 48).Pivoted(Anchor.Center)));
    }
}
