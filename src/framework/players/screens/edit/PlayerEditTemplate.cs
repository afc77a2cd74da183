using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Icons;
using Vorlane.GameServer.Controllers.Common;
using Vorlane.GameServer.Helpers;

namespace Vorlane.GameServer.Controllers.Fragments;

public static class PlayerEditTemplate
{
    private const float Coin = 20;

    public static PlayerEditFragment Build() =>
        Kit.Page("playerEdit", "PLAYER_EDIT_TITLE", out var container,
            Kit.ScrollColumn(
                IconEditTemplate.Build(size: 152).Tall(196).As(out var avatar),
                NicknameField.Build().As(out var nickname),
                CountrySelectorTemplate.Build().As(out var country))
                .Fill(new Insets(Bottom: SubmitBarTemplate.Height)).As(out var scroll),
            SubmitBarTemplate.Bar(Kit.Row(
                Kit.Column(
                    Kit.Term("PLAYER_EDIT_BALANCE", Theme.Caption),
                    Kit.Row(Kit.PackIcon(Coin).As(out var balanceIcon), Kit.Text(Theme.Heading).Named("balance").As(out var balance)).Spaced(4))
                    .Spaced(0).AtLeast(width: 72),
                SubmitBarTemplate.Inactive("PLAYER_SAVE", Kit.PackIcon(Coin).As(out var idleIcon), Price(ButtonStyle.Quiet, out var idlePrice))
                    .Grow().As(out var idle),
                Kit.ButtonFace(ButtonStyle.Paid,
                    Kit.ButtonLabel(ButtonStyle.Paid, "PLAYER_SAVE"), Kit.PackIcon(Coin).As(out var icon), Price(ButtonStyle.Paid, out var price))
                    .Named("saveButton").Grow().Hidden().Add(new Button()).As(out var save))
                .Spaced(Theme.Margin).Fill(Theme.Margin)).As(out var bar))
        .Add(new PlayerEditFragment(container, scroll)
        {
            NameError = nickname,
            EditController = avatar,
            CountrySelector = country,
            SubmitControl = bar.Add(new ProfileCompleteEditSubmitControl(balance, [idlePrice, price], save, idle)),
            CurrencyImages = [balanceIcon, idleIcon, icon],
        });

    private static Label Price(ButtonStyle style, out Label price) => price = Kit.ButtonLabel(style).Named("price");
}
