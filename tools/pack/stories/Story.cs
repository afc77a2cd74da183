namespace Vorlane.Pack.Stories;

/// <summary>What story.yaml says, checked. Pictures are addresses that exist.</summary>
internal sealed record Story(string Id, Place Place, Phrase Title, Phrase About)
{
    public required Place TitlePlace { get; init; }
    public required string Cover { get; init; }
    public required string Music { get; init; }
    public required IReadOnlyList<string> Genres { get; init; }
    public required int Priority { get; init; }
    public required int Price { get; init; }
    public required bool IsSoon { get; init; }
    public required bool IsHidden { get; init; }
    public required IReadOnlyDictionary<string, string> Locations { get; init; }
    public required IReadOnlyList<Person> Persons { get; init; }
    public required IReadOnlyList<SourceFile> ChapterFiles { get; init; }

    public Person Hero => Persons.Single(person => person.IsHero);
}

/// <summary><paramref name="Layers"/> holds the address of the body, the hair and each face, by the game's name for it.</summary>
internal sealed record Person(string Id, Phrase Name, IReadOnlyDictionary<string, string> Layers, IReadOnlyList<Outfit> Outfits)
{
    public const string HeroId = "hero";

    public static IReadOnlyList<string> Emotions { get; } = ["neutral", "angry", "sad", "happy", "flirting", "surprised", "confused", "smile"];

    public bool IsHero => Id == HeroId;
}

internal sealed record Outfit(string Id, Phrase Name, int Price, string Picture, string WardrobePicture);

internal sealed record Chapter(string Id, Place Place, Phrase Title, Phrase About, IReadOnlyList<Step> Steps);

/// <summary>A bubble, or the wardrobe. <paramref name="Speaker"/> is null for narration.</summary>
internal sealed record Step(string Id, Place Place, string Location, Person? Speaker, Phrase Text)
{
    public bool IsThought { get; init; }
    public bool IsWardrobe { get; init; }
    public string Emotion { get; init; } = "neutral";
    public List<Choice> Choices { get; } = [];
}

/// <summary>An answer, an outfit of the wardrobe, or a plain line's "continue".</summary>
internal sealed record Choice(string Id, Phrase Text, int Price = 0, int Award = 0)
{
    public Link Link { get; } = new();
}

/// <summary>Where reading goes on: at a step, at a label, or, with neither, past the chapter's end.</summary>
internal sealed class Link
{
    public const int End = -1;

    public int Step { get; set; } = End;
    public Entry? Label { get; set; }
}
