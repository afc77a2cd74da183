/*
 * Holds the fixed table of genres and derives text keys and picture paths from each lower-case
 * name, so that "mystic" gives GENRE_MYSTIC, GENRE_MYSTIC_DESC, genres/mystic and
 * genres/mystic_scene.
 */
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI;

/// <summary>How the menus name and picture one genre.</summary>
internal sealed record Genre(StoryType Type, string Name, Color Color)
{
    /// <summary>The mask that every genre passes.</summary>
    public const StoryType Any = (StoryType)255;

    /// <summary>
    /// The menu's genre buttons and the headings of the filtered list follow this order.
    /// </summary>
    public static readonly Genre[] All =
    [
        new(StoryType.Romance, "romance", Color.Hex(0x4A1743)),
        new(StoryType.Detective, "detective", Color.Hex(0x0F2440)),
        new(StoryType.Mystic, "mystic", Color.Hex(0x231552)),
        new(StoryType.Teenagers, "teenagers", Color.Hex(0x1E2466)),
    ];

    public string NameKey => $"GENRE_{Name.ToUpperInvariant()}";

    public string MottoKey => $"{NameKey}_DESC";

    public string Medallion => $"genres/{Name}";

    public string Scene => $"genres/{Name}_scene";
}
