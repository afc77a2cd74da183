/*
 * Builds the viewer's tree hidden and fully transparent, ready for PhotoController.Show to size
 * the picture and fade it in.
 */
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Photo;

public static class PhotoTemplate
{
    public static PhotoController Build()
    {
        // Anchored at the centre, so position zero is the middle, around which ValidatePos clamps
        // evenly both ways.
        var image = Kit.Picture(fit: ImageFit.Stretch).Named("photo").At(Anchor.Center);
        var viewer = Kit.Layer("photoViewer",
                Kit.Box(Theme.Night).Named("background").Fill().As(out var background),
                Kit.Layer("viewport", image).Clipped())
            .Fading(out var fade, 0).Hidden();
        var scroll = viewer.Add(new ScrollView(image, Axis.Vertical) { Limits = ScrollLimits.None, WheelScrolls = false });
        var pinch = viewer.Add(new PinchZoomUI());
        return viewer.Add(new PhotoController(background, image, scroll, pinch, fade));
    }
}
