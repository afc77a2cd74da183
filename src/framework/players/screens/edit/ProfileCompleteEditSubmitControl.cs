/*
 * Shows what the player has beside what the edit costs, and swaps the live button for its disabled
 * twin. The labels are written once, in OnStart, so Inject has to come before it; without an
 * adapter they keep the text they were built with.
 */
using Vorlane.GameCore.Adapters;

namespace Vorlane.GameServer.Controllers.Common;

/// <summary>The bar under a profile that is being edited: the player's balance, and the button with its price.</summary>
public sealed class ProfileCompleteEditSubmitControl(
    Label balance, IReadOnlyList<Label> neededAmountTexts, Button submitButton, SceneObject disabledButton) : Component
{
    private IGameAdapter? gameAdapter;
    private double updatePlayerCost;

    public Button SubmitButton => submitButton;

    public bool ButtonActive
    {
        get => submitButton.Object.Active;
        // Both objects change together, so setting this leaves exactly one of them active.
        set => (submitButton.Object.Active, disabledButton.Active) = (value, !value);
    }

    public void Inject(IGameAdapter? game, double cost) => (gameAdapter, updatePlayerCost) = (game, cost);

    protected override void OnStart()
    {
        if (gameAdapter is null)
            return;

        balance.Text = gameAdapter.CurrencyAmount;
        foreach (var price in neededAmountTexts)
            price.Text = gameAdapter.AmountToPrettyString(updatePlayerCost);
    }
}
