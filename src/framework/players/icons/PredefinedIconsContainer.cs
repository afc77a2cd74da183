using Vorlane.UI;

namespace Vorlane.GameCore.Configurations;

/// <summary>The pictures of a set of avatars. A picture's position is its id in saves and on the server, so only ever append.</summary>
public sealed class PredefinedIconsContainer(SpritePack defaultIcon, IReadOnlyList<SpritePack> icons)
{
    public int Count => icons.Count;

    /// <summary>Shown for every id outside the set.</summary>
    public SpritePack DefaultIcon => defaultIcon;

    public SpritePack GetIconByIndexOrDefault(int index) => icons.ElementAtOrDefault(index) ?? defaultIcon;
}
