/*
 * Tests the clans' small controls one at a time, without a server or a registered player. Each
 * test builds a piece, attaches it to the stage's Root and runs a frame so that it starts and is
 * laid out, then calls it directly and reads its state. Animated changes need Run before they are
 * read. Tap, Swipe and Move at the end feed pointer events or scroll positions straight to the
 * pieces.
 */
using Vorlane.UI;
using Vorlane.Look;
using Vorlane.Clans.Controller;
using Vorlane.Clans.Controller.Fragments.Edit;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Photo;
using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Tests;

/// <summary>The clans' small pieces on a bare stage.</summary>
public sealed class ClanWidgetsTests : Stage
{
    /// <summary>
    /// Requests are kept per requester and not counted: two shows by the landing are undone by one
    /// hide, and a hide by the chat, which had not asked, changes nothing.
    /// </summary>
    [Fact]
    public void The_loader_shows_while_any_requester_wants_it()
    {
        var loader = Root.Attach(Kit.Layer("loader").Fading(out var fade, 0).Hidden().Add(new LoaderController(fade)));
        var (landing, chat) = (new object(), new object());

        loader.Show(landing);
        loader.Show(landing);
        loader.Hide(chat);
        Run(0.5);
        Assert.True(loader.IsShown && loader.Object.Active);
        loader.Show(chat);
        loader.Hide(landing);
        Run(0.5);
        Assert.True(loader.Object.Active);
        loader.Hide(chat);
        Run(0.5);
        Assert.False(loader.Object.Active);
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(9, "9")]
    [InlineData(12, "!")]
    public void A_counter_shows_its_count_up_to_nine(int count, string shown)
    {
        var mark = Root.Attach(ClanKit.Counter());
        mark.EventsCount = count;
        Frame();
        Assert.Equal(shown, mark.Object.GetInChildren<Label>(includeInactive: true).Single().Text);
        // At zero the mark leaves the tree altogether, so a search by its name finds nothing.
        mark.EventsCount = 0;
        Assert.False(mark.MarkActive);
        Assert.DoesNotContain(mark.Object.Subtree(), node => node.Name == "mark");
    }

    /// <summary>Few tabs are spread apart, more keep the row's own spacing; a bar torn down ignores a late validation.</summary>
    [Fact]
    public void The_tab_bar_spreads_up_to_four_shown_tabs_and_ignores_validation_once_destroyed()
    {
        var tabs = Enumerable.Range(0, 5).Select(index => new SceneObject($"tab{index}").Sized(40)).ToList();
        var row = new SceneObject("tabs", [.. tabs]).Add(new StackLayout(Axis.Horizontal) { Spacing = 6 });
        var bar = Root.Attach(new SceneObject("tabBar", row.Object).Fill())
            .Add(new TabBarController(row, [.. tabs.Select(tab => tab.Add(new PlainTabButton(tab.Add(new Button()))))]));
        Frame();

        bar.Validate();
        // Five tabs are shown, one over the limit, so the row keeps its own spacing of 6. Hiding
        // one brings the count to four and the spacing to 20.
        Assert.Equal(6, row.Spacing);
        tabs[^1].Active = false;
        bar.Validate();
        Assert.Equal(20, row.Spacing);

        // Five tabs again would bring the spacing back to 6 in a living bar, so the 20 that
        // remains shows that the validation did nothing.
        tabs[^1].Active = true;
        bar.Object.Destroy();
        Frame();
        bar.Validate();
        Assert.Equal(20, row.Spacing);
    }

    [Fact]
    public void An_edge_mark_slides_beyond_its_edge_and_reports_its_progress()
    {
        var mark = new SceneObject("strip").DockTop(40).Add(new EdgeAnchoredMark { AnchoredToTop = true });
        Root.Attach(new SceneObject("list", mark.Object).Fill());
        List<float> reported = [];
        mark.OnAnimationUpdate += reported.Add;
        Frame();

        mark.Show(force: true);
        Assert.Equal([1f], reported);
        // The strip is 40 tall and anchored to the top, so hiding moves it up by its own height,
        // to 40, turns it off and reports 0. Forced changes are complete on return; the unforced
        // show below needs time.
        mark.Hide(force: true);
        Assert.Equal((new Vector2(0, 40), false, 0f), (mark.Object.AnchoredPosition, mark.Object.Active, reported[^1]));
        mark.Show();
        Run(0.3);
        Assert.Equal(Vector2.Zero, mark.Object.AnchoredPosition);
        Assert.Equal(1, reported[^1], 3);
    }

    [Fact]
    public void A_pull_refreshes_once_past_its_distance_and_again_only_after_the_finger_has_lifted()
    {
        ScrollView list = Kit.ScrollColumn(Kit.Box(Theme.Card).Tall(100)).Fill();
        var pull = list.Object.Add(new PullToRefresh { Scroll = list });
        Root.Attach(list.Object);
        var refreshes = 0;
        pull.OnRefreshStarted += () => refreshes++;
        Frame();

        var handler = list.Object.Require<PullToRefreshHandler>();
        handler.OnPress(new PointerEvent());
        // The pull grows past the trigger distance and beyond, yet starts only one refresh.
        Move(list, -37.5f);
        Move(list, -80);
        Move(list, -120);
        Assert.Equal((1, true), (refreshes, pull.OnRefresh));
        pull.FinishRefresh();
        // The finger is still down after the refresh has finished, so the state holds at
        // Refreshed. It returns to Default once the finger has lifted and the list is back at 0.
        Move(list, -130);
        Assert.Equal(RefreshState.Refreshed, pull.State);
        handler.OnRelease(new PointerEvent());
        Move(list, 0);
        Assert.Equal(RefreshState.Default, pull.State);

        // No press came before this move, so even a long pull starts nothing.
        Move(list, -200);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void The_stepper_keeps_to_its_bounds_and_refuses_a_value_outside_them()
    {
        var stepper = Root.Attach(Kit.Row(
                Kit.IconButton("minus").As(out var previous), Kit.Text(Theme.Body).As(out var value), Kit.IconButton("plus").As(out var next))
            .Add(new ScoreRequirementEditController(previous, next, value, [], [])));
        // The arguments are the maximum, the minimum and the step.
        stepper.Inject(1000, 0, 100);
        var changes = 0;
        stepper.OnScoreChanged += () => changes++;
        Frame();

        stepper.Score = 950;
        // 950 and a step of 100 would make 1050, which is held to 1000, and the button for more
        // turns off there.
        stepper.OnNextScoreSelected();
        Assert.Equal((1000d, false, "1000"), (stepper.Score, next.Interactable, value.Text));
        stepper.Score = 1200;
        // The refused 1200 leaves the score alone and raises no event: the two changes are the set
        // to 950 and the step to 1000.
        Assert.Equal((1000d, 2), (stepper.Score, changes));
        stepper.Score = 0;
        Assert.False(previous.Interactable);
    }

    [Fact]
    public void The_applicants_badge_slides_out_with_a_count_and_back_at_none()
    {
        var info = new SceneObject("clanInfo").Sized(100, 40);
        var badge = Root.Attach(new SceneObject("badge", info, Kit.Text(Theme.Body).As(out var count))
            .Add(new ClanRequestController(info, Kit.Box(Theme.Raised), new SceneObject("glare"), count) { ButtonHorizontalShift = 50 }));
        Frame();
        var start = info.AnchoredPosition;

        badge.SetRequests(2, true);
        Run(0.7);
        Assert.Equal((start.X - 50, "2", true), (info.AnchoredPosition.X, count.Text, badge.Moved));
        // The badge is already out, so a new count changes the text only and must not shift it by
        // another 50.
        badge.SetRequests(3, true);
        Run(0.7);
        Assert.Equal((start.X - 50, "3"), (info.AnchoredPosition.X, count.Text));
        // A negative count is treated as none: the text is emptied and the badge returns to its
        // start.
        badge.SetRequests(-5, true);
        Run(0.7);
        Assert.Equal((start.X, "", false), (info.AnchoredPosition.X, count.Text, badge.Moved));
    }

    [Fact]
    public void The_photo_fits_zooms_and_closes_on_a_tap_a_small_pinch_or_a_long_swipe()
    {
        var photo = Root.Attach(PhotoTemplate.Build());
        photo.Object.Fill();
        Frame();
        var image = photo.Object.GetInChildren<Image>(includeInactive: true).Single(found => found.Object.Name == "photo");
        image.Picture = Picture.Decode(File.ReadAllBytes(Path.Combine(Folders.Content, "pictures", "effects", "rays.png")));
        // The layout is brought up to date with the new picture before Show.
        Layout.Flush();
        photo.Show();
        Run(0.5);

        var size = image.Picture.Size;
        // The smaller ratio lets the whole picture fit. The other two limits follow from it: a
        // pinch can shrink to half of the fit, and one that ends below 0.65 of it closes the
        // viewer.
        var fitted = Math.Min(photo.Object.Size.X / size.X, photo.Object.Size.Y / size.Y);
        Assert.Equal((fitted, fitted * 0.5f, fitted * 0.65f), (photo.MinScale, photo.MaxDownscale, photo.CloseScale));
        photo.OnManualScale(10);
        // Half of the fit is under the closing limit of 0.65, so ending the pinch here closes the
        // photo.
        Assert.Equal(fitted * 0.5f, image.Object.Scale.X, 4);
        photo.PinchEnded();
        Run(0.5);
        Assert.False(photo.IsShown);

        photo.Show();
        Run(0.5);
        Swipe(photo, 120);
        // Read while the drag is still going on, since Swipe never releases: the background has
        // faded to 0.6.
        Assert.Equal(0.6f, photo.Object.GetInChildren<Box>().First(box => box.Object.Name == "background").Alpha, 2);

        photo.Show();
        Run(0.5);
        // Two taps with no time between them zoom the picture to its full size, a scale of 1, and
        // do not close it. The single tap after a pause closes it.
        Tap(photo, new PointerEvent());
        Tap(photo, new PointerEvent());
        Run(0.5);
        Assert.True(photo.IsShown);
        Assert.Equal(1, image.Object.Scale.X, 3);
        Tap(photo, new PointerEvent());
        Run(0.5);
        Assert.False(photo.IsShown);
    }

    private static void Tap(PhotoController photo, PointerEvent pointer)
    {
        photo.OnPress(pointer);
        photo.OnRelease(pointer);
        photo.OnTap(pointer);
    }

    /// <summary>The viewer counts a swipe in pixels divided by the safe area's scale, which an earlier game may have left.</summary>
    private static void Swipe(PhotoController photo, float units)
    {
        // Falls back to 1 when no safe area data is stored or its scale is zero. With a scale of
        // 2, a swipe of 120 units becomes 240 pixels.
        var scale = SafeAreaDataContainer.TryGetData(Keys.SafeAreaCoreDataKey, out var data) && data.ScaleFactor != 0 ? data.ScaleFactor : 1;
        var pointer = new PointerEvent { PressPosition = Vector2.Zero, Position = new Vector2(0, -units * scale) };
        photo.OnPress(pointer);
        photo.OnDrag(pointer);
    }

    private static void Move(ScrollView list, float y)
    {
        // Sets the content's position directly, as a drag would leave it, then runs a frame so
        // that whatever watches the scroll sees it.
        list.Content.AnchoredPosition = list.Content.AnchoredPosition with { Y = y };
        Frame();
    }
}
