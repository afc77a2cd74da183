namespace Vorlane.GameCore.Features.PVPArena;

/// <summary>The energy in its flask over the card, how much comes back, and a gold button with the price in crystals.</summary>
public static class PVPArenaEnergyPurchaseAlertTemplate
{
    public static PVPArenaEnergyPurchaseAlertController Build()
    {
        var buy = Kit.ButtonFace(ButtonStyle.Paid,
                Kit.ButtonLabel(ButtonStyle.Paid, "PVP_ARENA_ENERGY_PURCHASE_BUY"),
                Kit.PackIcon(22).Named("crystal").As(out var crystal),
                Kit.Text(Theme.Amount).Named("price").Lines(1).Tinted(Kit.InkOn(ButtonStyle.Paid)).As(out var price))
            .Named("buyButton").Spaced(6).Add(new Button());
        return Kit.Dialog("arenaEnergyDialog", out var fade,
                Kit.ArtCard("arena_energy",
                    Kit.CloseCross().As(out var close),
                    Kit.Title("PVP_ARENA_ENERGY_PURCHASE_TITLE"),
                    PVPArenaDialogKit.Description().As(out var message),
                    Kit.Actions(buy)))
            .Add(new PVPArenaEnergyPurchaseAlertController(fade, message, price, crystal, buy) { CloseButton = close });
    }
}
