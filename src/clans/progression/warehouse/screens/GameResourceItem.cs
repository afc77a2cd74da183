using Vorlane.GameCore;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Resources;

/// <summary>A resource the player may ask the clan for: its name and picture, what he holds, and what he would hold with the request.</summary>
public sealed class GameResourceItem(Label nameText, Label currentAmountText, Label resultAmountText, Image resourceImage, Button button) : Component
{
    /// <summary>Writes an amount as the game shows its amounts.</summary>
    public delegate string ResourceAmountViewBuilder(double amount);

    private Block<GameResourceItem>? onClick;

    public GameResource? GameResource { get; private set; }

    public double CurrentAmount { get; private set; }

    public double RequestAmount { get; private set; }

    /// <summary>Set once, the first time the row is bound.</summary>
    public Block<GameResourceItem>? OnClick
    {
        get => onClick;
        set => onClick ??= value;
    }

    public void SetData(GameResource? resource, double currentAmount, double requestAmount, ResourceAmountViewBuilder? amounts)
    {
        (GameResource, CurrentAmount, RequestAmount) = (resource, currentAmount, requestAmount);
        UpdateView(amounts);
    }

    public void UpdateView(ResourceAmountViewBuilder? amounts)
    {
        if (GameResource is not { } resource)
            return;
        nameText.Text = VLGC.Features.Localization().Get(resource.NameKey, Modificator.ToUpper);
        currentAmountText.Text = amounts?.Invoke(CurrentAmount) ?? "";
        resultAmountText.Text = amounts?.Invoke(CurrentAmount + RequestAmount) ?? "";
        resourceImage.Address = resource.Icon?.Address;
    }

    protected override void OnCreate() => button.Clicked += () => onClick.SafeInvoke(this);
}
