using Vorlane.Game.Configs.Models;

namespace Vorlane.Game.Configs;

/// <summary>A place of a story, and its background picture.</summary>
public sealed class LocationData : ScriptableEntity<LocationData>
{
    public string LocationName { get; init; } = "";
    public PictureReference Asset { get; init; } = new("");
}
