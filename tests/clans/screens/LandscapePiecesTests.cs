using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Configurations;
using Vorlane.Utils;

namespace Vorlane.Clans.Tests;

/// <summary>
/// The pieces that only a landscape game, or one that hides its tab bar, places: reached here as such a game would place them, in both
/// orientations.
/// </summary>
public sealed class LandscapePiecesTests : FeatureStage
{
    private void StartIn(ScreenOrientation orientation)
    {
        AppSettings = new() { Screen = new ScreenSettings { TargetOrientation = orientation } };
        Start();
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 8f, 8f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 40f, 24f)]
    public void A_rows_side_paddings_are_the_landscape_ones_only_in_landscape_and_its_top_is_kept(ScreenOrientation orientation, float left, float right)
    {
        StartIn(orientation);
        var row = new SceneObject("row");
        var layout = row.Add(new StackLayout(Axis.Horizontal) { Padding = new Insets(8, 6, 8, 2) });
        row.Add(new LandscapeLayoutChanger(layout) { LeftOffset = 40, RightOffset = 24 });
        Root.Attach(row);
        Frame();
        Assert.Equal((left, 6f, right, 2f), (layout.Padding.Left, layout.Padding.Top, layout.Padding.Right, layout.Padding.Bottom));
    }

    [Fact]
    public void The_shadow_shows_exactly_while_the_tab_bar_is_hidden()
    {
        StartIn(ScreenOrientation.Portrait);
        var shadow = new SceneObject("shadow");
        var bar = new SceneObject("tabBar");
        var controller = bar.Add(new TabBarShadowController(shadow));
        Root.Attach(new SceneObject("landing", bar, shadow));
        Frame();
        Assert.False(controller.ShadowObject.Active);

        bar.Active = false;
        Frame();
        Assert.True(shadow.Active);
        bar.Active = true;
        Frame();
        Assert.False(shadow.Active);

        // Torn down together, the bar leaves the shadow alone rather than fail on it.
        Root.Children.Single(child => child.Name == "landing").Destroy();
        Frame();
    }
}
