/*
 * Builds the crystal popup and the two kinds of animation that its panel plays. The crystal's
 * spring and a callback go in the opening list, and that callback switches on the loop which keeps
 * the halo's rays turning.
 */
using Vorlane.Game.Shop;
using static Vorlane.Game.UI.Step;

namespace Vorlane.Game.UI.Menu;

internal static class CrystalInfoTemplate
{
    private const float TurnSeconds = 30;

    public static CrystalInfoPanel Build()
    {
        var screen = GameKit.Popup("crystalInfo", out var fader, out var cross,
            GameKit.Showcase(CurrencyIcon.Of(CurrencyType.Crystal, 84).As(out var crystal), Theme.Ice, 96).As(out var halo),
            Kit.Title("CRYSTAL_INFO_TITLE"),
            Point("hanger", "CRYSTAL_INFO_SPEND", Theme.Rose),
            Point("sparkle", "CRYSTAL_INFO_EARN", Theme.Ice),
            Point("gift", "CRYSTAL_INFO_FREE", Theme.Gold),
            Kit.Column(GameKit.Button(ButtonStyle.Main, "CRYSTAL_INFO_CLOSE").As(out var accept)).Padded(new Insets(Top: Theme.SmallGap)));
        // One turn takes 30 seconds, or 12 degrees a second. Linear easing keeps that speed even
        // where one turn meets the next.
        var turn = halo.Rays.Animate(Rotate(-360, TurnSeconds, RotateMode.Additive).Eased(Ease.Linear).Waited());
        // The panel is added only below, so the callback looks it up when it runs, not here.
        var startTurning = halo.Animate(Call(() => screen.Object.Require<CrystalInfoPanel>().SetLoopState(true)));
        return screen.Add(new CrystalInfoPanel(accept, turn, [crystal.Springing(), startTurning]) { Fader = fader, BackButton = cross });
    }

    private static SceneObject Point(string icon, string key, Color color) =>
        Kit.Row(Kit.Emblem(icon, color, 40), Kit.Term(key, Theme.Body).Grow()).Spaced(Theme.Gap);
}
