namespace Vorlane.Resolutor;

/// <summary>The density that the interface's pictures are prepared in.</summary>
public enum Scale
{
    Undefined = 0,
    x2 = 2,
    x3 = 3,
    x4 = 4,
    x5 = 5,
}

public static class ScaleUtils
{
    public const Scale MinScale = Scale.x2;
    public const Scale MaxScale = Scale.x5;

    public static string FolderName(Scale scale) => scale.ToString();

    /// <summary>The set of pictures for an interface that is scaled by this factor.</summary>
    public static Scale ForFactor(float factor) => (Scale)Math.Clamp((int)factor, (int)MinScale, (int)MaxScale);
}
