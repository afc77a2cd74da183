/*
 * Names the screen orientations and sorts them by listing the members, so AutoRotation or a number
 * outside the enumeration answers false to both tests, and neither test is the negation of the
 * other.
 */
namespace Vorlane.Utils;

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

/// <summary>Automatic rotation is neither portrait nor landscape.</summary>
public static class ScreenOrientationExtensions
{
    public static bool IsPortrait(this ScreenOrientation orientation) =>
        orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public static bool IsLandscape(this ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
}
