namespace Vorlane.Engine;

/// <summary>Names a picture of the content without loading it, as in "stories/lighthouse/cover".</summary>
public sealed record PictureReference(string Address)
{
    public bool IsValid => !string.IsNullOrEmpty(Address);
}
