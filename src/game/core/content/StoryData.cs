using System.Text.Json.Serialization;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.UI;

namespace Vorlane.Game.Configs;

/// <summary>One story: its card in the menu, its cast, its places and its chapters.</summary>
public sealed class StoryData : ScriptableEntity<StoryData>
{
    public PictureReference Cover { get; init; } = new("");
    public AmbientType AmbientType { get; init; }
    public LocalizeKey NameKey { get; init; } = new();
    public LocalizeKey DescKey { get; init; } = new();

    /// <summary>In reading order.</summary>
    public IReadOnlyList<ChapterData> Chapters { get; init; } = [];
    public IReadOnlyList<PersonData> Persons { get; init; } = [];
    public IReadOnlyList<LocationData> Locations { get; init; } = [];

    /// <summary>The story's key in the "stories" list of main_config.json. Saves use <see cref="ScriptableEntity{T}.EntityId"/>.</summary>
    public string Id { get; init; } = "";

    [JsonIgnore]
    public StoryConfig? Parent { get; internal set; }
    public StoryType StoryType { get; init; }

    /// <summary>Rank in the menu, higher first. main_config.json may replace it.</summary>
    public int Priority { get; set; }

    /// <summary>Crystals that unlock the story; 0 is free.</summary>
    public int Price { get; init; }

    /// <summary>Coming soon: listed last, and not readable until it is unlocked.</summary>
    public bool IsAcceptedSoon { get; init; }

    /// <summary>Listed in the menu. main_config.json may replace it.</summary>
    public bool IsShowing { get; set; }

    /// <summary>The English title, for the debug screen.</summary>
    public string StoryName { get; init; } = "";

    public ChapterData? GetById(string? chapterId) => ChapterData.Find(Chapters, chapterId);

    public PersonData? GetPersonById(string? personId) => PersonData.Find(Persons, personId);
}

/// <summary>The genres of a story.</summary>
[Flags]
public enum StoryType : byte
{
    Default = 0,
    Romance = 1,
    Mystic = 2,
    Detective = 4,
    Teenagers = 8,
}
