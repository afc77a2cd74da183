namespace Vorlane.GameCore.Features.Alerts;

/// <summary>What a bonus code gave: premium currency, and whether anything besides.</summary>
public readonly record struct BonusAlertContent(long Currency, bool HasOtherStuff)
{
    /// <summary>What the game itself has given, one line each, when it can say; the dialog then shows these instead.</summary>
    public IReadOnlyList<BonusGift> Gifts { get; init; } = [];
}

/// <summary>One thing that a bonus code gave: the picture at <paramref name="Picture"/>, and its amount or name in the colour of its kind.</summary>
public sealed record BonusGift(string Picture, string Text, Color Tint);

/// <summary>Tells the player that a bonus code was redeemed.</summary>
public class BonusAlert(BonusAlertContent content) : Alert
{
    public BonusAlertContent Content { get; } = content;

    /// <summary>Called once the player has taken the gift, with the button or the back key.</summary>
    public Block? Taken { get; init; }
}

/// <summary>Tells the player that a redeemed code takes effect after a restart.</summary>
public class BonusRestartAlert : Alert;
