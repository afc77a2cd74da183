using Vorlane.Game.Shop;

namespace Vorlane.Game.UI;

/// <summary>A currency's picture, as every screen shows it.</summary>
internal static class CurrencyIcon
{
    /// <summary>The game's bundle holds the currencies at the size of an icon; a larger one is drawn from the full picture.</summary>
    public static Image Of(CurrencyType currency, float size) =>
        (size <= Kit.GameSpriteSize
            ? Kit.GameSprite(CurrencyLook.PictureOf(currency), size)
            : Kit.Picture(CurrencyLook.IconOf(currency)).Sized(size))
        .Named("currencyIcon");
}
