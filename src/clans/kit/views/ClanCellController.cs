using Vorlane.Clans.Model;
using Vorlane.Clans.Controller.Views;
using Vorlane.GameCore.Configurations;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>A clan's row in the top; a tap hands its clan to whoever listens.</summary>
public sealed class ClanCellController(Button button, ClanBlockViewController viewController) : Component
{
    private Clan? clan;

    public event Block<Clan>? OnClanCellClicked;

    public ClanBlockViewController ViewController => viewController;

    /// <summary>The flag of the clan's country, which leads the row's second line.</summary>
    public Image? CountryFlag { get; init; }

    public CountriesContainer? Countries { get; set; }

    public void Inject(Block<Clan>? onClicked) => OnClanCellClicked = onClicked;

    public void SetData(Clan? value)
    {
        clan = value;
        if (CountryFlag is null)
            return;
        CountryFlag.Object.Active = !string.IsNullOrEmpty(value?.Country);
        CountryFlag.Address = Countries?[value?.Country].Address;
    }

    protected override void OnStart() => button.Clicked += () =>
    {
        if (clan is not null)
            OnClanCellClicked?.Invoke(clan);
    };
}
