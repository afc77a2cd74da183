/*
 * Draws an eye out of a person's lasting features and the passing pose of an expression, adding
 * shapes from back to front. Draw shades the socket, puts the eye into a group that is tilted and
 * scaled, and leaves the brow outside that group, so the eye's size and slant don't move it. An
 * open and a shut eye each have their own lid curve, and both hand it to DrawLashes. Y grows
 * downwards as in SVG, so poses, which measure upwards, are subtracted.
 */
using System.Numerics;
using SkiaSharp;
using static Vorlane.Pack.FacePalette;

namespace Vorlane.Pack;

/// <summary>Draws one eye and its brow around the origin, with the nose to the left. The far eye is drawn mirrored.</summary>
internal sealed class EyeRig(Face face, FacePalette tones)
{
    private readonly EyeShape shape = face.Eyes;

    /// <summary><paramref name="outwards"/> is -1 in a mirrored socket: gaze and light must not mirror with it.</summary>
    public void Draw(Sketch socket, EyePose pose, BrowPose brow, int outwards)
    {
        socket.Glow(-2, -7, 27, 17, tones.Shade, 0.55f);
        var eye = socket.Transformed($"rotate({-shape.Slant}) scale({shape.Size})");
        if (shape.Shadow is { } shadow)
            eye.Glow(6, -9, 24, 13, shadow, 0.8f);
        DrawAge(eye);
        if (pose.Open > 0)
            DrawOpen(eye, pose, outwards);
        else
            DrawShut(eye);
        DrawBrow(socket, brow);
    }

    private void DrawOpen(Sketch eye, EyePose pose, int outwards)
    {
        // These are heights of curve handles; the lids themselves reach only about three quarters
        // as far. A Squint of 3.5 lifts the lower handle from 9 to 4.1, and a negative one lowers
        // it.
        var top = -13.2f * shape.Height * pose.Open;
        var bottom = 9f * shape.Height - pose.Squint * 1.4f;
        // Runs from the inner corner to the outer, and Droop moves the two handles by equal
        // amounts in opposite directions, which tilts the lid.
        var upper = new Curve(-19, 3.5f, -13, top - pose.Droop, 10, top + pose.Droop, 20, 1);
        // Runs back from the outer corner to the inner, so that the two lids close into one
        // outline.
        var lower = new Curve(20, 1, 13, bottom + 0.5f, -7, bottom, -19, 3.5f);
        var opening = Curve.Outline(upper, lower);

        eye.Fill(opening, White);
        var ball = eye.Inside(opening);
        // The mirrored socket flips x once more: a GazeX of 5 gives -6.2 there, which shows as
        // 6.2, so both eyes look the same way. The iris is flipped likewise to keep its highlights
        // on one side.
        var gaze = new Vector2((pose.GazeX + 1.2f) * outwards, -1.2f - pose.GazeY);
        DrawIris(ball.Transformed($"translate({gaze.X} {gaze.Y}) scale({outwards * pose.Iris} {pose.Iris})"));
        ball.Fill(Curve.Outline(upper.Moved(0, -2), upper.Moved(0, 3.6f).Reversed), new(0x3A, 0x1C, 0x40), 0.28f);

        eye.Fill(lower.Moved(0, 0.4f).Stroke(1.3f), tones.Line, 0.7f);
        // The lower lid starts at the outer corner, so its first half is the outer one.
        eye.Fill(new Curve(lower.Start, lower.At(0.15f), lower.At(0.3f), lower.At(0.5f)).Sagged(1, 1).Stroke(1 + shape.Lashes), Lash, 0.7f);
        if (shape.Crease > 0)
        {
            // Takes the higher of the lid and a nearly open lid, so the fold stays up when the lid
            // sinks. With average features, an Open of 0.74 puts the lid at -9.8 but the fold at
            // -18.5.
            var fold = Math.Min(top, -12.5f * shape.Height) - 2 - 4 * shape.Crease;
            eye.Fill(new Curve(-18, -3, -10, fold - pose.Droop, 11, fold + pose.Droop, 21, -5).Stroke(1.3f), tones.Line, 0.6f);
        }
        DrawLashes(eye, upper);
    }

    private void DrawIris(Sketch iris)
    {
        var colour = shape.Colour;
        iris.Oval(0, 0, 9.8f, 10.2f, Sketch.Mix(colour, Lash, 0.7f));
        iris.Oval(0, 0.2f, 8.5f, 8.9f, colour);
        iris.Glow(0.5f, 5, 7, 4.5f, Sketch.Mix(colour, new(0xFF, 0xEE, 0xB8), 0.55f), 0.9f);
        iris.Glow(0, -6, 10, 7, Lash, 0.6f);
        iris.Oval(0, 0, 4.1f, 4.4f, Lash);
        iris.Oval(-3.6f, -2.2f, 2.5f, 2.3f, SKColors.White);
        iris.Oval(4, 3.8f, 1.1f, 1.1f, SKColors.White, 0.75f);
    }

    private void DrawShut(Sketch eye)
    {
        DrawLashes(eye, new Curve(-18, 5, -10, -5.5f, 9, -6.5f, 20, 4));
        eye.Fill(new Curve(-12, 11, -4, 7.5f, 8, 7, 17, 10).Stroke(1.2f), tones.Line, 0.35f);
    }

    /// <summary>
    /// The lid must run from the inner corner to the outer, since the wing grows from its end and
    /// the single lashes from its last third.
    /// </summary>
    private void DrawLashes(Sketch eye, Curve lid)
    {
        var weight = 2.8f + 2 * shape.Lashes;
        var wing = lid.End + new Vector2(2 + 4.5f * shape.Lashes, -4.5f * shape.Lashes);
        var ridge = lid.Sagged(-weight * 0.8f, -weight * 1.2f) with { End = lid.End + new Vector2(0.5f, -weight * 0.7f) };
        eye.Fill(Curve.Outline(ridge, new(wing, wing, lid.End, lid.End + new Vector2(-1, 1.2f)), lid.Reversed), Lash);
        if (shape.Lashes < 0.5f)
            return;
        foreach (var along in (float[])[0.66f, 0.8f])
        {
            var root = lid.At(along);
            eye.Fill(new Curve(-2, -1, 2, -1.5f, 5, -3, 7.5f, -6.5f).Moved(root.X, root.Y).Stroke(2), Lash);
        }
    }

    private void DrawBrow(Sketch socket, BrowPose pose)
    {
        var brows = face.Brows;
        var level = -22 * brows.Height;
        // An angry pose on average brows puts the inner end at -13 and the outer at -27, with a
        // rise of only 2.
        var rise = 6 * brows.Arch + pose.Bend;
        float inner = level - pose.Inner, outer = level + 1 - pose.Outer, thickness = 5 * brows.Thickness;
        var straight = new Curve(-21, inner, -6, float.Lerp(inner, outer, 0.3f), 13, float.Lerp(inner, outer, 0.75f), 28, outer);
        var under = straight.Sagged(-rise * 0.6f, -rise * 1.3f);
        // The new start makes the inner end as blunt as the brow is thick; the outer end is shared
        // with the lower edge and tapers to a point.
        var over = under.Sagged(-thickness * 1.1f, -thickness * 1.15f) with { Start = new(-19.5f, inner - thickness) };
        socket.Fill(Curve.Outline(over, under.Reversed), brows.Colour);
    }

    /// <summary>
    /// Age sets only the opacity of the lines, so at 0 they don't show.
    /// </summary>
    private void DrawAge(Sketch eye)
    {
        eye.Fill(new Curve(-14, 10, -6, 17, 8, 17, 18, 10).Stroke(1.4f), tones.Line, face.Age * 0.5f);
        eye.Fill(new Curve(23, 2, 26, 2, 28, 1.5f, 31, 0).Stroke(1.2f), tones.Line, face.Age * 0.55f);
        eye.Fill(new Curve(22, 5, 25, 6, 27, 7, 30, 10).Stroke(1.2f), tones.Line, face.Age * 0.55f);
    }
}
