/*
 * Checks how the screen's size and safe area decide the interface's scale factor, the set of
 * pictures and the place of bars. StartOn sets up the virtual screen, builds the resources and
 * starts their caches; each test then lays out its objects and compares rectangles in screen
 * pixels. Sizes given to the kit are in units, so expected pixels are units times the factor.
 */
using Vorlane.Look;
using Vorlane.Resolutor;
using Vorlane.UI;

namespace Vorlane.Framework.Tests.Ui;

public sealed class ScalingTests : Stage
{
    /// <summary>
    /// The pictures' scale stops at x5 even where the factor is 10.
    /// </summary>
    [Theory]
    [InlineData(480, 800, 2, Scale.x2, Scale.x2)]
    [InlineData(1080, 1920, 3, Scale.x3, Scale.x3)]
    [InlineData(1080, 2340, 3, Scale.x3, Scale.x3)]
    [InlineData(3200, 6000, 10, Scale.x5, Scale.x5)]
    public void The_screen_decides_the_factor_and_the_pictures(int width, int height, float factor, Scale core, Scale game)
    {
        var caches = StartOn(new Vector2(width, height));
        // Initialising can take several frames, and the atlas is asked for a picture below.
        RunUntil(() => caches.All(cache => cache.Initialized));

        Assert.Equal(factor, UICache.Instance.TakeSelector("core")!.CurrentScale);
        Assert.Equal([core, game], caches.Select(cache => cache.GraphicScale));
        Assert.NotNull(Finish(UICache.Instance.TakeAtlas("game")!.Get("crystal")));
    }

    [Fact]
    public void Bars_keep_clear_of_the_insets()
    {
        // The safe area leaves 63 pixels free below and 2340 - 2262 = 78 above, which at factor 3
        // are 21 and 26 units.
        StartOn(new Vector2(1080, 2340), Rect.Between(new(0, 63), new(1080, 2262)));
        var (top, bottom) = (new SceneObject().DockTop(50), new SceneObject().DockBottom(50));
        Scenes.Keep(Kit.Canvas("bars", 0, Kit.Layer("safe", top, bottom).InSafeArea(key: "game")));
        Frame();
        Assert.Equal((2340 - (26 * 3), 21 * 3), (top.WorldRect.Max.Y, bottom.WorldRect.Y));
    }

    /// <summary>
    /// The inset of 60 pixels is 20 units at factor 3. A bar of 100 is drawn 80 high; one of 20
    /// would shrink to nothing, so it keeps its height.
    /// </summary>
    [Theory]
    [InlineData(100, 80)]
    [InlineData(20, 20)]
    public void A_bottom_bar_shrinks_to_fit_unless_it_is_too_low_and_its_background_reaches_the_edge(float height, float drawnHeight)
    {
        StartOn(new Vector2(1080, 1920), Rect.Between(new(0, 60), new(1080, 1920)));
        var background = Kit.Layer("background").With(new BottomSafeAreaNegativeOffsetWithScale());
        var bar = Root.Attach(new SceneObject("bar", background).DockBottom(height).With(new BottomSafeAreaOffsetWithScale()));
        Frame();
        Assert.Equal(drawnHeight * 3, bar.WorldRect.Height, 0.01f);
        Assert.Equal(1080, bar.WorldRect.Width, 0.01f);
        Assert.Equal(0, background.WorldRect.Y, 0.01f);
    }

    private static IReadOnlyList<ResourceCache> StartOn(Vector2 screen, Rect? safeArea = null)
    {
        // The screen must be configured before the resources are built, since the factor and
        // picture scale follow from it.
        VirtualScreen.Configure(screen, VirtualScreen.Dpi, safeArea);
        Scenes.Keep(new SceneObject("resources", ResourcesTemplate.Build(out _, out var caches)));
        Frame();
        caches.ToList().ForEach(cache => cache.Initialize());
        return caches;
    }
}
