namespace Vorlane.GameCore.Features.Alerts;

/// <summary>What a bonus code gave: premium currency, and whether anything besides.</summary>
public readonly record struct BonusAlertContent(long Currency, bool HasOtherStuff);

/// <summary>Tells the player that a bonus code was redeemed.</summary>
public class BonusAlert(BonusAlertContent content) : Alert
{
    public BonusAlertContent Content { get; } = content;
}

/// <summary>Tells the player that a redeemed code takes effect after a restart.</summary>
public class BonusRestartAlert : Alert;
