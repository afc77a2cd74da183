/*
 * Builds one 600 by 800 SVG picture for each call to Draw. A head group is placed, tilted and
 * scaled, and the cheeks, eyes, nose, mouth and frown lines are added to it in that order. SVG
 * paints later elements over earlier ones, so the order of the calls is also the stacking order.
 * The face and its tones stay fixed, so one rig serves any number of expressions.
 */
namespace Vorlane.Pack;

/// <summary>
/// Draws a person's face layer in any expression. It works in head units, on a head turned a little to the left:
/// the eyes are at y = 0, the chin at (-15, 108) and the cheeks at x = -75 and 75.
/// </summary>
internal sealed class FaceRig(Face face)
{
    private readonly FacePalette tones = new(face.Skin);

    /// <summary>The SVG text of the layer, on the portrait's frame.</summary>
    public string Draw(Expression expression)
    {
        var picture = Sketch.Picture(600, 800);
        var place = face.Head;
        // A negative x scale mirrors the head, which is drawn looking left. SVG applies the scale
        // before the rotation, so Tilt turns a mirrored head in the same direction on the picture.
        var across = place.Looks == Side.Left ? place.Scale : -place.Scale;
        var head = picture.Transformed($"translate({place.X} {place.Y}) rotate({place.Tilt}) scale({across} {place.Scale})");
        var noseTip = 40 * face.Nose.Length;

        DrawCheeks(head, expression.Blush, noseTip);
        var eyes = new EyeRig(face, tones);
        eyes.Draw(head.Transformed($"translate(23 0)"), expression.NearEye, expression.NearBrow, outwards: 1);
        eyes.Draw(head.Transformed($"translate(-45 0) scale(-0.86 1)"), expression.FarEye, expression.FarBrow, outwards: -1);
        DrawNose(head, noseTip);
        // The mouth follows only half of a change in nose length: a Length of 1 puts it at y =
        // 68.5, and 1.2, whose tip is 8 lower, at 72.5.
        var mouth = head.Transformed($"translate({expression.Mouth.Shift - 16} {48.5f + noseTip / 2})");
        new MouthRig(face.Lips, tones).Draw(mouth, expression.Mouth);
        if (expression.Frown)
            DrawFrown(head);
        return picture.ToString();
    }

    private void DrawCheeks(Sketch head, float blush, float noseTip)
    {
        // Lashes strengthen the blush: 0 gives 0.45 of it, and 1 gives 1.05.
        var strength = blush * (0.45f + 0.6f * face.Eyes.Lashes);
        head.Glow(31, 31, 33, 18, tones.Blush, strength);
        head.Glow(-51, 31, 22, 16, tones.Blush, strength);
        // The folds beside the mouth start next to the nose tip and move with it. At Age 0 they
        // are still written, but with opacity 0.
        head.Fill(new Curve(4, 0, 13, 7, 20, 17, 20, 32).Moved(0, noseTip - 1).Stroke(2), tones.Line, face.Age * 0.45f);
        head.Fill(new Curve(-35, 1, -41, 8, -45, 17, -44, 30).Moved(0, noseTip - 1).Stroke(1.7f), tones.Line, face.Age * 0.4f);
    }

    private void DrawNose(Sketch head, float tip)
    {
        var nose = head.Transformed($"translate(-19 {tip}) scale({face.Nose.Width} 1)");
        // The group's origin is the nose tip, so starting at -tip keeps the top of the bridge on
        // the eye line for a nose of any length.
        var bridge = new Curve(0, -tip, 0, -tip * 0.6f, -5, -16, -9, -7);
        nose.Glow(10, -tip * 0.5f, 8, tip * 0.6f, tones.Shade, 0.5f);
        nose.Glow(0, -5, 13, 9, tones.Blush, 0.22f);
        var underside = Curve.Outline(new(-10, -4, -4, -1, 6, -3, 14, -5), new(14, -5, 17, 2, 6, 7, 0, 7), new(0, 7, -4, 6, -10, 2, -10, -4));
        nose.Fill(underside, tones.Shade, 0.75f);
        nose.Fill(bridge.Stroke(1.6f), tones.Line, 0.4f);
        nose.Fill(new Curve(-8, -9, -12, -3, -8, 2, -2, 3.5f).Stroke(1.7f), tones.Line, 0.7f);
        nose.Fill(new Curve(2, 2.6f, 5, -0.4f, 9, -0.4f, 12, 1.6f).Stroke(2.6f), tones.Line);
        nose.Fill(new Curve(13, -8, 17, -5, 17.5f, -1, 14, 2).Stroke(1.4f), tones.Line, 0.55f);
        nose.Fill(bridge.Moved(4.5f, -1).Stroke(3), tones.Light, 0.5f);
        nose.Glow(-2.5f, -7, 4.5f, 3.6f, tones.Light, 0.95f);
    }

    private void DrawFrown(Sketch head)
    {
        head.Fill(new Curve(-6, -27, -8, -22, -8, -16, -5, -10).Stroke(1.6f), tones.Line, 0.6f);
        head.Fill(new Curve(-19, -26, -17, -21, -17, -16, -20, -11).Stroke(1.4f), tones.Line, 0.5f);
    }
}
