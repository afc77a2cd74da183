namespace Vorlane.Game.UI;

/// <summary>The glow and the rays behind a picture that heads a popup.</summary>
public sealed class Halo(Image glow, Image rays) : Component
{
    public Image Rays { get; } = rays;

    public void Light(Color color) => (glow.Color, Rays.Color) = (color.WithAlpha(0.4f), color.WithAlpha(0.55f));
}
