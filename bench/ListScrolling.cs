using System.Runtime.InteropServices;
using Vorlane.Look;
using Vorlane.UI;

namespace Vorlane.Bench;

/// <summary>The cost of a frame while a recycling list scrolls down and up again, for a short list and a very long one.</summary>
internal static class ListScrolling
{
    private const int Width = 540;
    private const int Height = 960;
    private const int FramesEachWay = 240;
    private const float UnitsPerFrame = 20;

    public static Task<Figure[]> Run()
    {
        Measure(100);
        var (shortFrame, _) = Measure(100);
        var (longFrame, alive) = Measure(100_000);
        return Task.FromResult<Figure[]>(
        [
            new("frame, 100 rows", shortFrame, "ms"),
            new("frame, 100,000 rows", longFrame, "ms", AtMost: Math.Round(shortFrame * 1.2, 2)),
            new("row objects, 100,000 rows", alive),
        ]);
    }

    private static (double Milliseconds, int Alive) Measure(int count)
    {
        FrameRunner.Reset();
        var list = Kit.ListScroll(Axis.Vertical).Fill().Add(new VerticalInfiniteController(Row) { Adapter = new Numbers(count) });
        Scenes.Keep(Kit.Canvas("list", 0, Kit.Ground(list)));
        list.Initiate(count - 100);

        var pixels = GC.AllocateArray<byte>(Width * Height * 4, pinned: true);
        var frames = new List<double>();
        for (var frame = 0; frame < 2 * FramesEachWay; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            list.Scroll.Content.AnchoredPosition += new Vector2(0, frame < FramesEachWay ? UnitsPerFrame : -UnitsPerFrame);
            FrameRunner.Run(1.0 / 60);
            Renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Width, Height, Width * 4);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        GC.KeepAlive(pixels);
        SynchronizationContext.SetSynchronizationContext(null);
        return (Figure.Percentile(frames, 0.5), list.Scroll.Content.Children.Count);
    }

    private static SceneObject Row() =>
        Kit.Layer("row", Kit.Row(Kit.Icon("book"), Kit.Text(Theme.Body)).Padded(Theme.Gap).Backed(Theme.Card).Fill(4)).DockTop(64);

    private sealed class Numbers(int count) : InfiniteAdapter
    {
        public override bool IsValidIndex(int index) => index >= 0 && index < count;

        public override void BindItem(SceneObject item, int index, int type) => item.GetInChildren<Label>().Single().Text = $"Row {index}";
    }
}
