using Vorlane.Game.Configs.Models;

namespace Vorlane.Game.Configs;

/// <summary>A place of a story, and its background picture.</summary>
public sealed class LocationData : ScriptableEntity<LocationData>
{
    public string LocationName { get; init; } = "";
    public PictureReference Asset { get; init; } = new("");
}

/// <summary>Groups locations for authoring tools. The game reads a story's own list.</summary>
public sealed class LocationsConfig
{
    public StoryConfig? StoryConfig { get; set; }
    public List<LocationData> Locations { get; } = [];
}
