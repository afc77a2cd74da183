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
                Kit.Picture("app/logo").Sized(250, 130).At(Anchor.Top, y: -52),
                spinner.At(Anchor.Bottom, y: 48).Pivoted(Anchor.Center)));
    }
}
