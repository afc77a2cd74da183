using Vorlane.Clans.Model;
using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>A clan's row in the top; a tap hands its clan to whoever listens.</summary>
public sealed class ClanCellController(Button button, ClanBlockViewController viewController) : Component
{
    private Clan? clan;

    public event Block<Clan>? OnClanCellClicked;

    public ClanBlockViewController ViewController => viewController;

    public void Inject(Block<Clan>? onClicked) => OnClanCellClicked = onClicked;

    public void SetData(Clan? value) => clan = value;

    protected override void OnStart() => button.Clicked += () =>
    {
        if (clan is not null)
            OnClanCellClicked?.Invoke(clan);
    };
}
