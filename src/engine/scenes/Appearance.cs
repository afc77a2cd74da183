using System.Numerics;

namespace Vorlane.Engine;

/// <summary>
/// How an object and what it draws appear in one frame, with all that the objects above it lend it. The matrix leads from its top left
/// corner, y down, to the target's pixels.
/// </summary>
internal readonly record struct Appearance(Matrix3x2 Matrix, Vector2 Size, float Alpha, float Glow, float LayerAlpha, Rect Clip)
{
    public bool IsUpright => Matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
}
