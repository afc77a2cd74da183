namespace Vorlane.GameCore.Features.Alerts;

/// <summary>How a dialog along the bottom of the screen comes and goes.</summary>
public static class SheetSlides
{
    public static void SlideUp(this SceneObject sheet, float seconds)
    {
        Tween.Kill(sheet);
        Layout.Flush();
        sheet.AnchoredPosition = new Vector2(0, -sheet.Size.Y);
        sheet.MoveTo(Vector2.Zero, seconds);
    }

    public static Tween SlideDown(this SceneObject sheet, float seconds)
    {
        Tween.Kill(sheet);
        return sheet.MoveTo(Axis.Vertical, -sheet.Size.Y, seconds).Eased(Ease.InQuad);
    }
}
