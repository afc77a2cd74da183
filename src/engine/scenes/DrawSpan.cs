using System.Numerics;

namespace Vorlane.Engine;

/// <summary>Where an object's steps lie in the flattened list, and what it was flattened with, so that it alone can be flattened again.</summary>
internal sealed class DrawSpan
{
    /// <summary>Unique to each time the object was flattened.</summary>
    public long Stamp;

    /// <summary>The parent's stamp when the object was flattened under it, or the whole flattening's number, negated, for a canvas's root.</summary>
    public long ParentStamp;

    public Matrix3x2 Outer;
    public Appearance Look;
    public int Start;
    public int End;
}
