namespace Vorlane.Clans.Controller.Chat;

/// <summary>On a screen wider than the layout's, the chat keeps to a column in the middle.</summary>
public sealed class FeedSizeFitter(Vector2 referenceResolution, float normalizedPadding) : Component
{
    protected override void OnStart()
    {
        var screen = VirtualScreen.Size;
        if (screen.X / referenceResolution.X <= screen.Y / referenceResolution.Y)
            return;
        Object.AnchorMin = Object.AnchorMin with { X = normalizedPadding };
        Object.AnchorMax = Object.AnchorMax with { X = 1 - normalizedPadding };
    }
}
