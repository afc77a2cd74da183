namespace Vorlane.Game.Configs;

/// <summary>Groups persons for authoring tools. The game reads a story's own list.</summary>
public sealed class PersonsConfig
{
    public StoryConfig? StoryConfig { get; set; }
    public List<PersonData> PersonDatas { get; } = [];
    public StoryData? CurrentStory { get; set; }

    /// <summary>Adopts the persons that belong to no group yet.</summary>
    public void UpdateConfig()
    {
        foreach (var person in PersonDatas)
            person.Parent ??= this;
    }
}
