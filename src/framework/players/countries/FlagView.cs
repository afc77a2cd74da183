/*
 * Passes a flag's picture and opacity straight to its Image, which holds the only state.
 */
namespace Vorlane.GameCore.CountrySelection;

public sealed class FlagView(Image image) : Component
{
    public PictureReference? Sprite
    {
        get => image.Address is { } address ? new PictureReference(address) : null;
        set => image.Address = value?.Address;
    }

    public float Opacity { get => image.Alpha; set => image.Alpha = value; }
}
