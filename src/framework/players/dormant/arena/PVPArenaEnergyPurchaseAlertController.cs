using System.Globalization;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>Offers the energy back for crystals. Buying asks the restorer once; the dialog closes when the energy is restored.</summary>
public sealed class PVPArenaEnergyPurchaseAlertController(
    CanvasGroup canvasGroup, Label messageText, Label priceText, SpritePackView currencySpritePackView, Button buyButton)
    : PVPArenaAlertController<PVPArenaEnergyPurchaseAlert>(canvasGroup)
{
    private bool restoring;

    /// <summary>The restorer's success. A restore that ends after the dialog closed only runs the handler.</summary>
    public void OnEnergyPurchased() => ProcessClose();

    protected override void OnCreate()
    {
        base.OnCreate();
        buyButton.Clicked += Buy;
        currencySpritePackView.SetSpritePack(VLGC.Features.CoreDefaults().HardCurrencyIconPack);
    }

    protected override void ProcessShow()
    {
        if (Alert is { } alert)
        {
            messageText.Text = Text(Constants.MessageKey, alert.EnergyToRestore);
            priceText.Text = ((double)alert.Restorer.RestorePrice(alert.EnergyToRestore)).ToString("N0", CultureInfo.CurrentCulture);
        }

        base.ProcessShow();
    }

    private void Buy()
    {
        if (!Showed || restoring || Alert is not { } alert)
            return;

        restoring = true;
        alert.Restorer.RestoreEnergy(
            alert.EnergyToRestore,
            () =>
            {
                restoring = false;
                alert.SuccessHandler.SafeInvoke();
                OnEnergyPurchased();
            },
            (code, message) =>
            {
                // The dialog stays, so that the player may try again or close it.
                restoring = false;
                alert.FailHandler.SafeInvoke(code, message);
            });
    }

    public static class Constants
    {
        public const string MessageKey = "PVP_ARENA_ENERGY_PURCHASE_DESC";
    }
}
