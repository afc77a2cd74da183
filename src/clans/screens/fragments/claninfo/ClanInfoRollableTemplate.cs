/*
 * Builds the collapsible form of the clan card from ClanInfoTemplate.Card, puts the notifications
 * row under it and hands both to a ClanInfoRollable.
 */
using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>The clan's card on a block that collapses under its header, with the clan's notifications switch.</summary>
public static class ClanInfoRollableTemplate
{
    private const float CollapsedHeight = 132;

    public static ClanInfoRollable Build()
    {
        // The card's controller needs a label for the motto, but Card leaves placing it to its
        // caller. It is not placed in this block, so the motto has no spot here.
        var (card, controller) = ClanInfoTemplate.Card(Kit.Text(Theme.Body).Named("motto"), out _);
        var push = Kit.Row(Kit.Term("CLANS_PUSH_OFF", Theme.Strong).Lines(2).Grow(), Kit.Switch().Named("pushToggle").As(out var toggle))
            .Named("pushNotifications").Spaced(Theme.Gap).Hidden();
        var more = Kit.IconButton("chevron_down").Named("rolldownButton");
        var less = Kit.IconButton("chevron_up").Named("rollupButton").Hidden();
        var content = Kit.Column(card, push).Named("rollContent").Spaced(Theme.SmallGap);
        // The two roll buttons stand outside the rolled content, so they stay within reach when it
        // is collapsed, and the clipping cuts off what exceeds the block's height.
        var block = Kit.Column(content, Kit.Center(more, less).Fading(out var fade)).Named("rollableCard").Spaced(0).Clipped(Theme.CardRadius);
        var hint = block.Object.GetOrAdd<LayoutHint>();
        return block.Add(new ClanInfoRollable(
            new RollableParts(hint, content, fade) { RolldownButton = more, RollupButton = less }, controller, push, toggle)
        {
            UnrolledHeight = CollapsedHeight,
            RollDownAlpha = 1,
            SwitchButton = true,
        });
    }
}
