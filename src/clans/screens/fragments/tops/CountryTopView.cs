namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>One country of the country top: its flag, and its name where the layout has room for one.</summary>
public sealed class CountryTopView(Image image, Label? countryNameText = null) : Component
{
    public PictureReference? FlagSprite
    {
        get => image.Address is { } address ? new PictureReference(address) : null;
        set => image.Address = value?.Address;
    }

    public void SetView(PictureReference? sprite, string? countryName)
    {
        FlagSprite = sprite;
        if (countryNameText is not null && countryName is not null)
            countryNameText.Text = countryName;
    }
}
