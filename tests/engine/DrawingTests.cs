/*
 * Draws small scenes into a byte buffer and checks the pixels and how much the renderer had to do
 * for them. A test builds objects, draws everything once, makes a change and calls Draw, which
 * runs a frame and patches the same buffer where the scene changed. Where that patch is compared
 * with a full redraw, it is copied first, because the redraw writes over it. The later tests cover
 * how pictures are shrunk, shared, freed and refused. Tolerances are differences between colour
 * bytes.
 */
using System.Runtime.InteropServices;

namespace Vorlane.Engine.Tests;

public sealed class DrawingTests : Stage
{
    private const int Width = 180;
    private const int Height = 320;

    /// <summary>
    /// Keeps the last picture between calls of Draw, so that a partial redraw has something to
    /// patch. It is pinned because the renderer gets a raw address, which would go wrong if the
    /// array moved. The asserts read a pixel as blue, green, red, alpha: a blue box gives 255, 0,
    /// 0, 255.
    /// </summary>
    private readonly byte[] pixels = GC.AllocateArray<byte>(Width * Height * 4, pinned: true);

    [Fact]
    public void Redrawing_only_what_changed_gives_the_picture_of_a_full_redraw()
    {
        var red = new SceneObject().Sized(100).Add(new Box(Color.Hex(0xFF0000), 20) { Shadow = new(Color.Black, 12, 6) });
        var blue = new SceneObject().Sized(120, 40).Add(new Box(Color.Hex(0x0000FF)));
        var label = new SceneObject().Sized(200, 40).Add(new Label("Jig", new("Lora_700Bold", 30, Color.White)));
        var layer = new SceneObject("layer", red, blue, label).Sized(200).Clipped().Add(new CanvasGroup { FadesAsOne = true });
        Root.Attach(new SceneObject("ground", layer).Fill().With(new Box(Color.Hex(0x808080))));
        Draw(everything: true);
        Assert.Null(Draw());

        Action[] changes =
        [
            () => red.Object.AnchoredPosition = new(70, 30),
            () => red.Object.MoveToFront(),
            () => label.Text = "A much longer text that spills",
            () => layer.Alpha = 0.5f,
            () => layer.Object.SizeDelta = new(120),
            () => blue.Object.Rotation = 30,
            () => label.Object.Active = false,
            red.Object.Destroy,
        ];
        foreach (var change in changes)
        {
            change();
            // The pattern fails on null too, so something must be redrawn, yet in fewer rows than
            // the 320 of the target.
            Assert.True(Draw() is { Height: < Height });
            var patched = pixels.ToArray();
            Draw(everything: true);

            // Skia rounds the edge of a shape a little differently when a clip crosses it.
            Assert.InRange(patched.Zip(pixels, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
        }
    }

    [Fact]
    public void Objects_that_change_alone_are_flattened_again_in_place_and_show_what_flattening_everything_shows()
    {
        var ring = new SceneObject().Sized(30).Add(new Box(Color.Clear, Box.Round) { BorderColor = Color.White, BorderWidth = 2 });
        var hand = new SceneObject().Sized(16).At(Anchor.Center, 10, -10).Add(new Box(Color.Hex(0x00FF00)));
        var hint = new SceneObject("hint", ring.Object, hand.Object).Sized(40).At(Anchor.Center, 20, 40);
        var fade = new SceneObject("fade", hint).Fill().Add(new CanvasGroup { FadesAsOne = true, Alpha = 0.8f });
        var words = new SceneObject().Sized(160, 40).Add(new Label("Jig", new("Lora_700Bold", 30, Color.White)));
        var card = new SceneObject("card", words.Object, fade.Object).Sized(140, 240).Clipped(8).With(new Box(Color.Hex(0x203040)));
        var over = new SceneObject().Sized(20).At(Anchor.TopLeft, 10, -10).Add(new Box(Color.Hex(0xFF0000)));
        Scenes.Keep("over", new Canvas(5)).Object.Attach(over.Object);
        Root.Attach(new SceneObject("ground", card).Fill().With(new Box(Color.Hex(0x808080))));
        Draw(everything: true);

        // Each change, and whether the whole scene must be flattened for it: it is when steps come or go.
        (Action Change, bool Whole)[] frames =
        [
            (() => ring.Object.Scale = new(1.2f), false),
            (() => (ring.Object.Scale, hand.Object.Scale) = (new(1.4f), new(1.1f)), false),
            (() => (hint.Scale, ring.Color, ring.Object.Rotation) = (new(1.3f), Color.White.WithAlpha(0.5f), 20), false),
            (() => hint.AnchoredPosition = new(40, 80), false),
            (() => (fade.Alpha, words.Text) = (0.5f, "Jog"), false),
            (() => over.Object.AnchoredPosition = new(60, -40), false),
            (() => hand.Color = Color.Clear, true),
            (() => (hand.Color, ring.Object.Scale) = (Color.Hex(0x0000FF), new(1.1f)), true),
            (() => ring.Object.Scale = new(1.2f), false),
            (() => card.SizeDelta = new(120, 220), false),
            (() => fade.Alpha = 0, true),
        ];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            // Read afresh for each frame, because the reference drawing at the end of the loop
            // flattens as well and may raise the count.
            var flattened = DrawList.Flattenings;
            frames[frame].Change();
            Draw();
            // The frame number stands on both sides so that a failure names the frame. The hand
            // turning clear loses its step, its new colour brings one back, and alpha 0 takes away
            // those of the group.
            Assert.Equal((frame, frames[frame].Whole), (frame, DrawList.Flattenings != flattened));
            var patched = pixels.ToArray();
            // Throws away the flattened list, so that the reference picture does not reuse entries
            // that were updated in place and share their mistakes.
            DrawList.InvalidateAll();
            Draw(everything: true);
            Assert.InRange(patched.Zip(pixels, (a, b) => Math.Abs(a - b)).Max(), 0, 48);
        }
    }

    /// <summary>
    /// A backdrop is expected from the second frame in a row in which only the ring or the square
    /// above it changes. So the first frame has none and the second has one; new words in the sixth
    /// drop it, the seventh starts the count again, and the eighth has it back. Changing the shade
    /// drops it too.
    /// </summary>
    [Fact]
    public void A_small_animation_over_a_still_screen_is_drawn_over_a_kept_backdrop_until_the_backdrop_changes()
    {
        var shade = new SceneObject().Fill().Add(new Box(Color.Hex(0x203040)) { EndColor = Color.Hex(0xC08060) });
        var words = new SceneObject().Sized(160, 40).Add(new Label("Jig", new("Lora_700Bold", 30, Color.White)));
        var ring = new SceneObject().Sized(16).At(Anchor.TopRight, 4, -20)
            .Add(new Box(Color.Clear, Box.Round) { BorderColor = Color.White, BorderWidth = 2 });
        var over = new SceneObject().Sized(10).At(Anchor.TopRight, -2, -22).Add(new Box(Color.Hex(0x00FF00)));
        var mask = new SceneObject("mask", shade, words.Object, ring.Object, over.Object).Sized(120, 200).Clipped(8);
        Root.Attach(new SceneObject("ground", mask).Fill().With(new Box(Color.Hex(0x808080))));
        Draw(everything: true);

        // The ring pulses across the mask's edge, under the green square; then the words beneath it change, and the ring goes.
        (Action Change, bool Kept)[] frames =
        [
            (() => ring.Object.Scale = new(1.1f), false),
            (() => ring.Object.Scale = new(1.2f), true),
            (() => ring.Object.Scale = new(1.4f), true),
            (() => (ring.BorderColor, over.Color) = (Color.White.WithAlpha(0.5f), Color.Hex(0x0000FF)), true),
            (() => ring.Object.Scale = new(1.3f), true),
            (() => (words.Text, ring.Object.Scale) = ("Jog", new(1.1f)), false),
            (() => ring.Object.Scale = new(1.2f), false),
            (() => ring.Object.Scale = new(1.3f), true),
            (() => shade.EndColor = Color.Hex(0x60C080), false),
            (ring.Object.Destroy, false),
        ];
        foreach (var (change, kept) in frames)
        {
            change();
            Assert.True(Draw() is { Height: < Height });
            Assert.Equal(kept, DrawList.HasBackdrop);
            var patched = pixels.ToArray();
            Draw(everything: true);

            // The growing ring is copied from a picture of its size to the half pixel, which its stroke at rest does not round.
            Assert.InRange(patched.Zip(pixels, (a, b) => Math.Abs(a - b)).Max(), 0, 100);
        }
    }

    [Fact]
    public void An_outline_that_grows_and_fades_tap_after_tap_looks_as_its_stroke_does()
    {
        var ring = new SceneObject().Sized(100).At(Anchor.Center, 3.3f, 7.7f)
            .Add(new Box(Color.Clear, Box.Round) { BorderColor = Color.Hex(0xFFF8EE), BorderWidth = 4 });
        var fade = ring.Object.Add(new CanvasGroup());
        Root.Attach(new SceneObject("ground", ring.Object).Fill().With(new Box(Color.Hex(0x352A5C))));
        Draw(everything: true);

        // Each frame as it is drawn while the ripple grows, against the same frame stroked at rest.
        for (var tap = 0; tap < 2; tap++)
        {
            // Scale runs from about 1.02 to 1.5 and alpha from 0.975 down to 0.25. The second tap
            // adds 0.003 to the scale, so it does not repeat the sizes of the first exactly.
            for (var step = 1; step <= 30; step++)
            {
                (ring.Object.Scale, fade.Alpha) = (new Vector2(1 + (step / 60f) + (tap * 0.003f)), 1 - (step / 40f));
                Draw();
                var growing = pixels.ToArray();
                Draw(everything: true);
                var differences = growing.Zip(pixels, (a, b) => Math.Abs(a - b)).ToArray();
                Assert.InRange(differences.Max(), 0, 100);
                // The maximum lets single edge bytes differ a lot; the average keeps them few.
                // Over 180 × 320 × 4 = 230,400 bytes, 0.15 allows a sum of 34,560, or some 345
                // bytes at a difference of 100.
                Assert.InRange(differences.Average(), 0, 0.15);
            }
        }
    }

    [Fact]
    public void What_changes_under_an_opaque_page_is_drawn_only_once_the_page_has_left()
    {
        var below = Root.Attach(new SceneObject().Fill().Add(new Box(Color.Hex(0xFF0000))));
        var page = Root.Attach(new SceneObject().Fill().With(new Box(Color.White)));
        Draw(everything: true);
        Assert.Equal((true, false), (Renderer.IsHidden(below), Renderer.IsHidden(page)));

        below.Color = Color.Hex(0x0000FF);
        // The change is under an opaque page, so no pixel needs drawing even though the scene has
        // changed.
        Assert.Null(Draw());

        page.Require<Box>().Color = Color.White.WithAlpha(0.5f);
        Draw();
        Assert.False(Renderer.IsHidden(below));

        page.Active = false;
        Draw();
        // Blue, the colour set while the box was hidden: the change was held back, not lost.
        Assert.Equal([255, 0, 0, 255], pixels[..4]);
        Assert.False(Renderer.IsHidden(below));
    }

    [Fact]
    public void Of_two_canvases_of_one_order_the_later_is_drawn_and_hit()
    {
        var boxes = new[] { 0xFF0000u, 0x0000FFu }
            .Select(rgb => Scenes.Keep("canvas", new Canvas(5)).Add(new Box(Color.Hex(rgb)))).ToArray();
        Draw(everything: true);
        Assert.Equal([255, 0, 0, 255], pixels[..4]);
        Assert.Same(boxes[1].Object, HitTest.At(new Vector2(10)));

        // Switching a canvas off and on makes it the later of the two, so red now covers blue.
        boxes[0].Object.Active = false;
        boxes[0].Object.Active = true;
        Draw();
        Assert.Equal([0, 0, 255, 255], pixels[..4]);
    }

    [Fact]
    public void A_still_screen_is_not_looked_at_again_and_allocates_nothing()
    {
        var button = Root.Attach(new SceneObject().Fill().With(new Box(Color.White)).Add(new Button()));
        // A looping fade on a hidden object must not count as a change of the screen.
        Root.Attach(new SceneObject().Hidden().Add(new CanvasGroup())).FadeTo(0, 1).Looping();
        Input.PointerMove(new Vector2(10));
        Run(1);
        Draw(everything: true);

        // The second of running and the full drawing come before this reading, so what they
        // allocate is not counted. Between the two readings, a single allocation on this thread
        // fails the test. The loop writes back values that the button already has.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            (button.Interactable, button.Object.Rotation) = (true, 0);
            FrameRunner.Run(FrameSeconds);
        }

        Assert.Equal((0, false), (GC.GetAllocatedBytesForCurrentThread() - before, Renderer.IsStale));
    }

    [Fact]
    public void A_graphic_that_cannot_be_drawn_is_logged_and_the_rest_is_drawn()
    {
        Root.Attach(new SceneObject().Fill().With(new Label("lost", new("No such font", 16, Color.White))));
        Root.Attach(new SceneObject().Fill().With(new Box(Color.Hex(0x0000FF))));
        Draw(everything: true);
        Assert.Equal([255, 0, 0, 255], pixels[..4]);
        Assert.Contains("No such font", Assert.Single(TakeUnhandled()).ToString());
    }

    [Fact]
    public void A_picture_that_is_freed_leaves_the_screen()
    {
        var lease = Pictures.Load("games/ember_fox");
        Root.Attach(new SceneObject().Fill().With(new Image { Picture = Finish(lease.Loaded) }));
        Draw(everything: true);
        // This is the sole lease, so disposing it frees the picture while the image still refers
        // to it. No object was changed, yet the next drawing has to find something to redraw.
        lease.Dispose();
        Assert.NotNull(Draw());
    }

    [Theory]
    [InlineData("app/loading", 0.25f, 0.1)]
    [InlineData("emotions/surprised", 0.25f, 0.1)]

    // Decoded at a quarter and shrunk a band at a time, where the whole one is shrunk from all its detail: on all the screen.
    [InlineData("stories/lighthouse/locations/harbour", 1f, 1.5)]
    public void A_picture_kept_small_looks_as_the_whole_one_does_also_when_it_is_drawn_larger(string address, float share, double tolerance)
    {
        // Shots runs first with the whole picture, then with one kept for a share of the screen.
        // Drawn small, the two may differ by the tolerance on average; drawn at twice the stage
        // they must be equal to the byte, so detail left out at loading has to be back by then.
        var (whole, kept) = (Shots(null), Shots(share));
        Assert.InRange(whole.Small.Zip(kept.Small, (a, b) => Math.Abs(a - b)).Average(), 0, tolerance);
        Assert.Equal(whole.Large, kept.Large);

        (byte[] Small, byte[] Large) Shots(float? screenShare)
        {
            Draw(everything: true);
            using var lease = Pictures.Load(address, screenShare);
            var picture = Finish(lease.Loaded);
            var height = Root.Size.Y * share;
            var small = Root.Attach(new SceneObject().Sized(height * picture.AspectRatio, height).With(new Image { Picture = picture }));
            Draw(everything: true);
            byte[] alone = [.. pixels];

            // The small one comes first, so its second drawing follows the loss of the pixels that it borrowed.
            var large = Root.Attach(new SceneObject().Sized(Root.Size.X * 2, Root.Size.Y * 2).With(new Image { Picture = picture }));
            Draw(everything: true);
            Draw(everything: true);
            small.Destroy();
            large.Destroy();
            return (alone, [.. pixels]);
        }
    }

    [Fact]
    public void A_picture_decoded_a_band_at_a_time_has_the_pixels_of_the_whole_one_shrunk_and_a_cut_one_fails()
    {
        var file = Path.Combine(Folders.Content, "pictures", "stories/lighthouse/locations/harbour.jpg");

        // Its 1,440 rows are decoded at three eighths and at a quarter, 64 rows a band; the whole one is drawn at the same size.
        foreach (var (height, decoded) in (ReadOnlySpan<(int, int)>)[(480, 540), (240, 360)])
        {
            var (kept, whole) = (Shot(Picture.Load(file, "harbour", height)), Shot(Picture.Load(file, "harbour", decoded)));
            Assert.InRange(kept.Zip(whole, (a, b) => Math.Abs(a - b)).Max(), 0, 2);

            byte[] Shot(Picture picture)
            {
                using (picture)
                {
                    // Twice the height in stage units is the height in pixels, as the stage's 640
                    // units fall on 320 rows. Both pictures are thus shown at the size that the
                    // smaller one was loaded for.
                    var image = Root.Attach(new SceneObject().Sized(height * picture.AspectRatio * 2, height * 2).At(Anchor.TopLeft, 0, 0)
                        .With(new Image { Picture = picture }));
                    Draw(everything: true);
                    image.Destroy();
                    return [.. pixels];
                }
            }
        }

        var bytes = File.ReadAllBytes(file);
        var cut = Path.Combine(Folders.Data, "cut.jpg");
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
        // Half a file must fail on both ways of decoding, at full size and for a smaller height.
        Assert.Throws<InvalidDataException>(() => Picture.Load(cut, "cut"));
        Assert.Throws<InvalidDataException>(() => Picture.Load(cut, "cut", 320));
    }

    [Fact]
    public void A_picture_is_shared_and_freed_with_its_last_lease_and_bad_ones_fail_clearly()
    {
        // Other pictures may already be in memory, so the starting amount is noted. The test
        // demands exactly this amount again after the last lease, so the decoding that fails in
        // between may leave nothing counted either.
        var held = PictureMemory.Bytes;
        var (first, second) = (Pictures.Load("games/ember_fox"), Pictures.Load("games/ember_fox"));
        var picture = Finish(first.Loaded);
        Assert.True(PictureMemory.Bytes > held);
        Assert.Throws<InvalidDataException>(() => Picture.Decode(picture.EncodePng().AsSpan(0, 200)));
        first.Dispose();
        // Disposing one lease twice must not count as disposing the other: the picture has to live
        // until second is disposed too.
        first.Dispose();
        Assert.False(picture.IsDestroyed);
        second.Dispose();
        Assert.True(picture.IsDestroyed);
        Assert.Equal(held, PictureMemory.Bytes);

        // The address leads out of the pictures folder and back to a picture that exists, and
        // still has to be reported as not found.
        Assert.Throws<FileNotFoundException>(() => Finish(Pictures.Load("../pictures/games/ember_fox").Loaded));
    }

    /// <summary>
    /// Runs a frame, then draws into pixels, with rows of Width × 4 bytes. Returns the rectangle
    /// that was redrawn, or null when nothing needed it. As a frame passes in each call, a patch
    /// and its full redraw can be compared only while nothing on the screen moves by itself.
    /// </summary>
    private PixelRect? Draw(bool everything = false)
    {
        Frame();
        return Renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Width, Height, Width * 4, everything);
    }
}
