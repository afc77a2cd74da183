using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Controller.Fragments.Edit;

/// <summary>The foot of the editor: the player's crystals, the price, and the button that pays it, or its stand-in while there is nothing to save.</summary>
public sealed class ClanEditSubmitControl(Label balance, IReadOnlyList<Label> neededAmountTexts, Button submitButton, SceneObject disabledButton)
    : Component
{
    private IGameAdapter? gameAdapter;
    private ClanParams? clanParams;

    public bool IsClanCreate { get; set; }

    public Button SubmitButton => submitButton;

    public bool ButtonActive
    {
        get => submitButton.Object.Active;
        set
        {
            submitButton.Object.Active = value;
            disabledButton.Active = !value;
        }
    }

    public void Inject(IGameAdapter? game, ClanParams parameters) => (gameAdapter, clanParams) = (game, parameters);

    /// <summary>Starts after the editor, which says first whether it founds or edits.</summary>
    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        if (gameAdapter is null || clanParams is null)
            return;
        balance.Text = gameAdapter.CurrencyAmount;
        var price = gameAdapter.AmountToPrettyString((IsClanCreate ? clanParams.CreateClanCost : clanParams.UpdateClanCost).Value);
        foreach (var text in neededAmountTexts)
            text.Text = price;
    }
}
