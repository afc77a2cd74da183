/*
 * Looks up an avatar's pack by id in the container and gives the Image the address of its big or
 * small picture, while clearing only disables the Image, so GetIcon still returns the last
 * address.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;

namespace Vorlane.GameServer.Views.Icons;

/// <summary>Shows an avatar in the image on its object. Answers that come after it is destroyed are ignored.</summary>
public sealed class PredefinedIconView(bool useBigIcon = false) : Component
{
    public Image Image => field ??= Object.Require<Image>();

    public Color Color { get => Image.Color; set => Image.Color = value; }

    public void SetIcon(Icon? icon, PredefinedIconsContainer? container)
    {
        if (icon is not PredefinedIcon predefined || container is null)
        {
            ClearIcon();
        }
        else if (!IsDestroyed)
        {
            // An id outside the container yields its default pack, so the image is still shown.
            var pack = container.GetIconByIndexOrDefault(predefined.Id);
            Image.Address = (useBigIcon ? pack.BigIcon : pack.SmallIcon)?.Address;
            Image.Enabled = true;
        }
    }

    public void ClearIcon()
    {
        if (!IsDestroyed)
            Image.Enabled = false;
    }

    public PictureReference? GetIcon() => Image.Address is { } address ? new PictureReference(address) : null;
}
