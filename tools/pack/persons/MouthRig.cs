/*
 * Draws a mouth from two curves that share their corners: the upper and the lower edge of the gap
 * between the lips. The lower lip is painted first, then the upper lip, then the opening if there
 * is one, and last the line of the lips and its corners, so each part covers the rough edges of
 * those before. Y grows downwards, so positive Near and Far raise the corners.
 */
using SkiaSharp;
using static Vorlane.Pack.FacePalette;

namespace Vorlane.Pack;

/// <summary>Draws the lips, and what shows between them, around the origin. The far corner is on the left, and foreshortened.</summary>
internal sealed class MouthRig(LipShape shape, FacePalette tones)
{
    private static readonly SKColor Throat = new(0x4A, 0x16, 0x26);
    private static readonly SKColor Tongue = new(0xD9, 0x66, 0x70);

    public void Draw(Sketch mouth, MouthPose pose)
    {
        var colour = shape.Colour;
        var crease = Sketch.Mix(tones.Line, Lash, 0.6f);
        float far = -19 * shape.Width * pose.Width, near = 23 * shape.Width * pose.Width;
        var reach = pose.Round ? 0.9f : 0.5f;
        var lift = (pose.Near + pose.Far) / 2;
        // Raised corners push the middle down and opening pulls it up: a closed smile with both
        // corners at 6 gives 2.96, and a level mouth open by 12 gives -2.2.
        var parting = lift * 0.36f - (pose.Round ? 4 : pose.Open * 0.25f) + 0.8f;
        var top = new Curve(far, -pose.Far, far * reach, parting, near * reach, parting, near, -pose.Near);
        var belly = Math.Max(reach, 0.4f + pose.Open * 0.02f);
        // Moving both handles of a cubic curve moves its middle by three quarters as much, so 4/3
        // makes the gap there equal to Open: for 12, the handles drop by 16 and the middle by 12.
        var drop = parting + pose.Open * 4 / 3;
        var bottom = top with { A = new(far * belly, drop), B = new(near * belly, drop) };
        // Smiling and opening stretch the lips thinner: a lift of 6 and an Open of 10 leave 0.82 *
        // 0.88, about 0.72 of the fullness. Lowered corners do not thicken them.
        var full = shape.Fullness * (1 - Math.Max(0, lift) * 0.03f) * (1 - pose.Open * 0.012f);

        var pout = drop + 12.5f * full;
        var lowerEdge = bottom with { A = new(far * (belly + 0.25f), pout), B = new(near * (belly + 0.2f), pout) };
        var chin = lowerEdge.At(0.5f);
        mouth.Glow(chin.X, chin.Y + 3, 14, 5, tones.Shade, 0.9f);
        // This shape reaches up to the top curve and so covers the gap too, which is why the
        // opening must be painted later.
        mouth.Fill(Curve.Outline(lowerEdge, top.Reversed), colour);
        mouth.Glow(chin.X - 3, chin.Y - 5.2f * full, 8, 2.6f * full, White, 0.42f * Math.Min(1, full));
        mouth.Fill(UpperLip(top, 6.4f * full), Sketch.Mix(colour, Lash, 0.2f));

        if (pose.Open > 0)
            DrawOpening(mouth, top, bottom, pose);
        mouth.Fill(top.Stroke(pose.Open > 0 ? 1.4f : 2.4f), crease);
        foreach (var corner in (Curve[])[top, top.Reversed])
            mouth.Oval(corner.Start.X, corner.Start.Y, 1.5f, 1.1f, crease, pose.Round ? 0 : 0.7f);
        if (pose.Near > 5)
            mouth.Fill(new Curve(0, -5, 3, -3, 4.5f, -1, 4.5f, 3).Moved(near, -pose.Near).Stroke(1.3f), tones.Line, 0.45f);
    }

    private static string UpperLip(Curve parting, float height)
    {
        var (left, right) = (parting.Start, parting.End);
        var peak = parting.At(0.5f).Y - height;
        // Y grows downwards, so the dip lies a quarter of the height below the two peaks: 1.6 for
        // a height of 6.4.
        var dip = peak + height * 0.25f;
        return Curve.Outline(
            new(left.X, left.Y, left.X * 0.7f, float.Lerp(left.Y, peak, 0.5f), -9, peak, -5, peak),
            new(-5, peak, -1, dip, -1, dip, 4, peak),
            new(4, peak, 9, peak, right.X * 0.7f, float.Lerp(right.Y, peak, 0.5f), right.X, right.Y),
            parting.Reversed);
    }

    private static void DrawOpening(Sketch mouth, Curve top, Curve bottom, MouthPose pose)
    {
        var opening = Curve.Outline(top, bottom.Reversed);
        mouth.Fill(opening, Throat);
        var inside = mouth.Inside(opening);
        inside.Oval(2, bottom.At(0.5f).Y, 12 * pose.Width, pose.Open * 0.32f, Tongue);
        // Teeth is the share of the opening, measured at its middle, that they fill from above:
        // 0.25 of an Open of 12 gives a band of 3.
        inside.Fill(Curve.Outline(top, top.Moved(0, pose.Open * pose.Teeth).Reversed), White);
        inside.Glow(top.Start.X, top.Start.Y, 7, 9, Throat, 0.8f);
        inside.Glow(top.End.X, top.End.Y, 9, 9, Throat, 0.8f);
        mouth.Fill(bottom.Stroke(1), Throat, 0.6f);
    }
}
