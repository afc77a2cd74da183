using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Global;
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

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 24f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 48f)]
    public void The_landings_tab_bar_keeps_its_shadow_and_both_chats_new_messages_lines_their_landscape_sides(ScreenOrientation orientation, float side)
    {
        StartIn(orientation);
        // Taken out of their screens, which would want a clans core to show: what counts is what the templates put on them.
        var landing = LandingTemplate.Build().Object;
        var (bar, shadow) = (Named(landing, "tabBar"), Named(landing, "tabBarShadow"));
        Root.Attach(new SceneObject("bottom", bar, shadow));
        Frame();
        Assert.False(shadow.Active);
        bar.Active = false;
        Frame();
        Assert.True(shadow.Active);

        foreach (var chat in (SceneObject[])[LandingFeedTemplate.Build().Object, GlobalChatPanelTemplate.Build().Object])
        {
            var divider = Root.Attach(Named(chat, "newMessagesDivider"));
            divider.Active = true;
            Frame();
            var padding = divider.Require<StackLayout>().Padding;
            Assert.Equal((side, side), (padding.Left, padding.Right));
        }
    }

    private static SceneObject Named(SceneObject root, string name) => root.Subtree(includeInactive: true).Single(node => node.Name == name);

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
