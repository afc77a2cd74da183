namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Asks before premium currency is spent. The game supplies its controller; without one it is dropped and neither handler runs.</summary>
public sealed class PurchaseConfirmationAlert(PDouble currencyAmount, Block? onSuccess, FailBlock? onFail) : GameAlert
{
    public PDouble CurrencyAmount => currencyAmount;

    public Block? SuccessHandler => onSuccess;

    public FailBlock? FailHandler => onFail;
}
