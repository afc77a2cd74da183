namespace Vorlane.Engine;

/// <summary>Names a picture of the content without loading it, as in "stories/lighthouse/cover".</summary>
public sealed record PictureReference(string Address)
{
    /// <summary>The address without its folders.</summary>
    public string Name => Address[(Address.LastIndexOf('/') + 1)..];

    public bool IsValid => !string.IsNullOrEmpty(Address);
}
