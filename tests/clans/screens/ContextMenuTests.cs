/*
 * Opens, closes and taps a context menu built from its template on a canvas of its own, with no
 * clans page behind it. The constructor launches the game and attaches the menu once per test, and
 * each test then alternates a call with Run, whose length decides whether a fade is still under
 * way or over. Points are given from the top left of the screen and turned into screen positions
 * by Stage.ToScreen.
 */
using Vorlane.Look;
using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Tests;

/// <summary>The menu on its own, over a game whose texts it reads.</summary>
public sealed class ContextMenuTests : ClansStage
{
    private readonly ContextController context;

    public ContextMenuTests()
    {
        Launch();
        // Kept outside the game's own scenes and on order 1000. The game must be launched before,
        // as the menu reads its texts.
        context = Scenes.Keep(Kit.Canvas("menuTest", 1000)).Attach(ContextTemplate.Build());
        Frame();
    }

    private static Vector2 RightTop => Stage.ToScreen(new(300, 100));

    [Fact]
    public void A_menu_opened_while_the_last_one_fades_stays_and_later_menus_still_open()
    {
        context.ShowContextMenu(Items(3), RightTop);
        Run(0.5);
        context.Close();
        // Short enough that the closing fade is still running when the next menu opens. If that
        // fade's end were not cancelled, it would hide the new menu during the following half
        // second.
        Run(0.05);
        context.ShowContextMenu(Items(2), RightTop);
        Run(0.5);
        Assert.True(context.Object.IsActiveInScene);
        Assert.Equal(1, context.Object.Require<CanvasGroup>().Alpha);
        Assert.Equal(2, context.MenuController.IconTextControllers.Count(item => item.Object.IsActiveInScene));

        context.Close();
        Run(0.5);
        context.ShowContextMenu(Items(1), RightTop);
        Run(0.5);
        Assert.True(context.Object.IsActiveInScene);
    }

    [Fact]
    public void A_menu_opens_towards_the_middle_stays_on_screen_reuses_its_rows_and_runs_a_choice_after_closing()
    {
        context.ShowContextMenu(Items(5), RightTop);
        Run(0.5);
        var box = context.MenuController.Object;
        Assert.Equal(new Vector2(1, 1), box.Pivot);
        // The box's top edge is its anchored Y plus the part of its height above the pivot. With
        // pivot Y 1 that part is zero, so the anchor itself must lie within the canvas, give or
        // take 0.01.
        Assert.True(box.AnchoredPosition.Y <= context.Object.Size.Y - ((1 - box.Pivot.Y) * box.Size.Y) + 0.01f);
        var rows = context.MenuController.IconTextControllers.ToList();

        context.Close();
        Run(0.5);
        // Null means the choice never ran, which Assert.True below rejects just as it rejects
        // false.
        var closedWhenChosen = (bool?)null;
        var menu = new Menu.Builder(MenuBuilderPreferences.Default)
            .AddKickItem(() => closedWhenChosen = !context.IsOpen).AddPromoteItem(null).AddDemoteItem(null).Build();
        context.ShowContextMenu(menu, Stage.ToScreen(new(20, 600)));
        Run(0.5);
        Assert.Equal(new Vector2(0, 0), context.MenuController.Object.Pivot);
        // Going from five rows to three keeps the first three objects and destroys the two left
        // over.
        Assert.Equal(rows.Take(3), context.MenuController.IconTextControllers);
        Assert.All(rows.Skip(3), row => Assert.True(row.Object.IsDestroyed));

        // The three-row menu is still open, so this call changes nothing: the count stays 3, and
        // the tap lands on the kick row rather than on a new menu's first row.
        context.ShowContextMenu(Items(1), RightTop);
        Assert.Equal(3, context.MenuController.IconTextControllers.Count);
        Tap(context.MenuController.IconTextControllers[0].Object);
        Assert.True(closedWhenChosen);
        Run(0.5);
        Assert.False(context.Object.IsActiveInScene);
    }

    [Theory]
    [InlineData(2, 636)]
    [InlineData(358, 4)]
    public void A_menu_opened_at_an_edge_of_the_screen_keeps_the_margin_from_it(float x, float y)
    {
        context.ShowContextMenu(Items(5), Stage.ToScreen(new(x, y)));
        Run(0.5);
        var (box, space) = (context.MenuController.Object, context.Object.Size);
        // The box's lower left corner, whatever pivot the menu chose: with pivot (1, 1) the whole
        // size is taken off the anchor, with (0, 0) nothing.
        var corner = box.AnchoredPosition - (box.Pivot * box.Size);
        Assert.InRange(corner.X, Theme.Margin - 0.01f, space.X - box.Size.X - Theme.Margin + 0.01f);
        Assert.InRange(corner.Y, Theme.Margin - 0.01f, space.Y - box.Size.Y - Theme.Margin + 0.01f);
    }

    [Fact]
    public void The_back_key_closes_an_open_menu_and_goes_no_further()
    {
        context.ShowContextMenu(Items(2), RightTop);
        Run(0.5);
        Press(Key.Escape);
        Run(0.5);
        Assert.False(context.IsOpen);
        Assert.False(context.Object.IsActiveInScene);
        Assert.False(VLGC.Features.Alerts().IsHasAnyAlert);

        // With the menu gone, the key reaches what is behind: here, the question whether to leave.
        Press(Key.Escape);
        Run(0.5);
        Assert.True(VLGC.Features.Alerts().IsHasAnyAlert);
    }

    private static Menu Items(int count)
    {
        // The player row counts as the first, so the loop adds count - 1 kick rows: Items(3) is
        // one player row and two kicks, and Items(1) has no kick. The null actions make these rows
        // for show only.
        var builder = new Menu.Builder(MenuBuilderPreferences.Default).AddPlayerMenuItem("7", null, withDefaultItem: true);
        for (var item = 1; item < count; item++)
            builder.AddKickItem(null);
        return builder.Build();
    }
}
