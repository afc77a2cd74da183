namespace Vorlane.Engine;

/// <summary>A text or a control that is on screen.</summary>
/// <param name="Area">Its visible part, in screen pixels.</param>
/// <param name="Tappable">A tap at the centre of <paramref name="Area"/> would reach its control.</param>
public sealed record Sighting(SceneObject Object, string? Text, Rect Area, bool Tappable, bool Editable, bool Overflows);

/// <summary>Lists what a player can see and tap, for tests and for the driver.</summary>
public static class ScreenSurvey
{
    private const float FaintestVisible = 0.05f;

    /// <summary>Back to front. What lies wholly behind something solid is left out.</summary>
    public static List<Sighting> Take()
    {
        Layout.Flush();
        var seen = new List<Sighting>();
        foreach (var canvas in Canvas.BackToFront.ToArray())
            Look(canvas.Object, new Rect(Vector2.Zero, VirtualScreen.Size), seen);

        return seen;
    }

    /// <summary>How many of the pictures that the screen shows are still on their way.</summary>
    public static int PicturesArriving()
    {
        var arriving = 0;
        foreach (var canvas in Canvas.BackToFront.ToArray())
            Count(canvas.Object);
        return arriving;

        void Count(SceneObject node)
        {
            if (DrawList.InheritedAlpha(node) < FaintestVisible)
                return;

            if (node.Get<Image>() is { IsRunning: true, IsArriving: true })
                arriving++;
            foreach (var child in node.Children.Where(child => child.Active && child.Get<Canvas>() is not { IsRunning: true }))
                Count(child);
        }
    }

    private static void Look(SceneObject node, Rect window, List<Sighting> seen)
    {
        var alpha = DrawList.InheritedAlpha(node);
        if (alpha < FaintestVisible)
            return;

        var area = node.WorldRect.Intersect(window);
        if (alpha == 1 && node.Get<Graphic>() is { IsRunning: true, IsSolid: true })
            seen.RemoveAll(behind => area.Inflated(1).Contains(behind.Area));

        var label = node.Get<Label>() is { IsRunning: true, Text.Length: > 0, Alpha: >= FaintestVisible } shown ? shown : null;
        var field = node.Get<TextField>();
        if (!area.IsEmpty && (label is not null || node.Get<Control>() is { IsRunning: true }))
        {
            var receiver = HitTest.Receiver<IPressHandler>(node);
            var tappable = receiver is not null && receiver.Get<Control>() is null or { IsInteractable: true }
                && HitTest.Receiver<IPressHandler>(HitTest.At(area.Center)) == receiver;
            seen.Add(new(node, field?.Text ?? label?.PlainText, area, tappable, tappable && field is not null, label is { Wraps: true, Overflows: true }));
        }

        foreach (var child in node.Children.Where(child => child.Active && child.Get<Canvas>() is not { IsRunning: true }))
            Look(child, node.Get<Clip>() is { Enabled: true } ? area : window, seen);
    }
}
