namespace Vorlane.Game.Configs;

/// <summary>Groups locations for authoring tools. The game reads a story's own list.</summary>
public sealed class LocationsConfig
{
    public StoryConfig? StoryConfig { get; set; }
    public List<LocationData> Locations { get; } = [];
}
