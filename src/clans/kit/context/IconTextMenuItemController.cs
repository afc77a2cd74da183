using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Context;

public sealed class IconTextMenuItemController(Button button, Image iconImage, Label text) : MenuItemController(button)
{
    public Modificator LocalizationModificator { get; init; } = Modificator.DontModify;

    public IconTextMenuItem? IconTextItem
    {
        get;
        set
        {
            field = value;
            if (value is null)
                return;
            iconImage.Address = value.Icon;
            iconImage.Color = value.TextColor;
            text.Text = VLGC.Features.Localization().Get(value.Text, LocalizationModificator);
            text.Color = value.TextColor;
        }
    }

    public override MenuItem? MenuItem => IconTextItem;
}
