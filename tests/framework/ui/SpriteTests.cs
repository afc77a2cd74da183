/*
 * Checks that sprite views, atlases and buttons end up with the right picture when loads overlap,
 * and that loads are given back. The tests ask for several pictures without a frame between them,
 * let time run, then compare what is shown with the handles' Disposed flags and Pictures.Count.
 * That count has to return to 0 once the view or atlas is gone.
 */
using Vorlane.Look;
using Vorlane.Resolutor;
using Vorlane.UI;

namespace Vorlane.Framework.Tests.Ui;

public sealed class SpriteTests : Stage
{
    /// <summary>
    /// The tests need this load to be still under way when the next picture is asked for.
    /// </summary>
    private const string SlowPicture = "app/logo";

    [Fact]
    public void A_view_shows_the_picture_asked_for_last_and_gives_every_load_back()
    {
        var view = Root.Attach(Kit.Picture().Add(new AddressableSpriteView()));
        var (overtaken, unknown) = (new AddressableNamedSprite(SlowPicture), new AddressableNamedSprite("no/such"));
        // No frame passes between the three requests, so the later ones overtake loads that
        // haven't finished.
        view.SetSprite(unknown);
        view.SetSprite(overtaken);
        view.SetSprite(new AddressableSpriteFromNamedAtlas("icons", "heart"));
        Run(0.1);
        Assert.Equal("icons/heart", view.Image!.Picture!.Name);
        // The overtaken handle is disposed, the one whose picture doesn't exist is not, and only
        // the heart still counts as loaded.
        Assert.Equal((true, false, 1), (overtaken.Disposed, unknown.Disposed, Pictures.Count));

        view.Object.Destroy();
        Assert.Equal(0, Pictures.Count);
    }

    [Fact]
    public void A_view_given_the_handle_it_holds_keeps_showing_it_and_leaks_nothing()
    {
        var view = Root.Attach(Kit.Picture().Add(new AddressableSpriteView()));
        var heart = new AddressableSpriteFromNamedAtlas("icons", "heart");
        view.SetSprite(heart);
        Run(0.1);
        // A view that disposed its old handle before taking the new one would destroy the very
        // picture it shows.
        view.SetSprite(heart);
        Run(0.1);
        Assert.Equal(("icons/heart", false, 1), (view.Image!.Picture!.Name, heart.Disposed, Pictures.Count));

        view.Object.Destroy();
        Assert.Equal((true, 0), (heart.Disposed, Pictures.Count));
    }

    [Fact]
    public void An_atlas_shares_one_load_for_a_name_and_releases_it()
    {
        var atlas = new AddressableAtlas("{0}");
        // Both requests are made before either load finishes, so they have to share one; a single
        // Dispose then brings the count to 0.
        var (first, second) = (atlas.Get(SlowPicture), atlas.Get(SlowPicture));
        Assert.Same(Finish(first), Finish(second));
        Assert.Null(Finish(atlas.Get("no/such")));

        atlas.Dispose();
        Assert.Equal(0, Pictures.Count);
    }

    [Fact]
    public void A_button_drops_the_late_picture_of_a_state_it_has_left()
    {
        UICache.Instance.RegisterAtlas("core", new AddressableAtlas("{0}"));
        var (label, icon) = (Kit.Text(Theme.Action, "Send"), Kit.Picture());
        var button = Root.Attach(new SceneObject("button", label, icon).Add(
            new StateExtendedButton { TargetText = label, TargetImage = icon, SpriteNames = new(null, SlowPicture, "icons/check", null, null) }));
        // Success follows loading at once, so the slow picture arrives after its state has ended
        // and must not replace the check mark. Entering success also has to clear IsLoading.
        button.IsLoading = true;
        button.IsOnSuccess = true;
        Run(0.1);
        Assert.Equal(("icons/check", false, false), (icon.Picture!.Name, label.Object.Active, button.IsLoading));

        // Back in the plain state the label returns and the icon is hidden.
        button.IsOnSuccess = false;
        Assert.Equal((true, false), (label.Object.Active, icon.Object.Active));
    }
}
