using Vorlane.GameCore.Features.Alerts;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>A league's badge over the card, what it is for, and one button that closes the dialog.</summary>
public abstract class PVPArenaLeagueBadgeAlertController<T>(CanvasGroup canvasGroup, AddressableSpriteView badgeImage, Label descriptionText, Button okButton)
    : PVPArenaAlertController<T>(canvasGroup) where T : Alert
{
    private AddressableSprite? given;

    protected abstract string DescriptionKey { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        okButton.Clicked += ProcessClose;
    }

    protected override void ProcessShow()
    {
        if (Alert is { } alert)
        {
            descriptionText.Text = Text(DescriptionKey, League(alert));
            if (Icon(alert) is { } icon)
                badgeImage.SetSprite(given = icon);
        }

        base.ProcessShow();
    }

    /// <summary>The view keeps only a picture that exists, and the dialog may go before it shows one: disposing again does no harm.</summary>
    protected override void OnDestroy()
    {
        ((Alert is { } alert ? Icon(alert) : null) ?? given)?.Dispose();
        given = null;
        base.OnDestroy();
    }

    protected abstract int League(T alert);

    protected abstract AddressableSprite? Icon(T alert);
}
