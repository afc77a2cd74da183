/*
 * Turns one story.yaml into a Story whose pictures and chapter files have been looked up among the
 * pack's sources. Faults go two ways: a wrong or missing entry throws and ends the reading, while
 * a missing picture is only recorded, so reading goes on. Addresses that the author leaves out are
 * built from the story's folder and the item's name. Chapters are only located here; their steps
 * are read later, from the finished Story.
 */
namespace Vorlane.Pack.Stories;

/// <summary>Reads a story.yaml, and finds the pictures and chapter files that it names.</summary>
internal sealed class StoryReader(PackContext pack, SourceFile file)
{
    private static readonly string[] Genres = ["romance", "mystic", "detective", "teenagers"];
    private static readonly string[] Tracks = ["none", "menu", "lighthouse", "chime", "moths", "radio"];

    /// <summary>
    /// The path up to its last slash: "stories/moths/story.yaml" gives "stories/moths".
    /// </summary>
    private readonly string folder = file.Path[..file.Path.LastIndexOf('/')];

    public Story Read()
    {
        var story = Entry.Read(file)
            .Only("title", "about", "cover", "genres", "music", "priority", "price", "soon", "hidden", "chapters", "locations", "persons");
        // The id comes from the folder, not from a field: "stories/moths" gives "moths". Placing
        // it in a copy of the entry passes it through Name, as written ids are.
        var id = (story with { Node = folder["stories/".Length..] }).Name;
        var cover = story.Find("cover");
        return new Story(id, story.Place, Phrase.ReadPlain(story["title"]), Phrase.ReadPlain(story["about"]))
        {
            TitlePlace = story["title"].Place,
            Cover = Picture(cover?.Text ?? $"{folder}/cover", cover ?? story),
            Music = story.Find("music")?.OneOf("music", Tracks) ?? "none",
            Genres = [.. story.Find("genres")?.Items.Select(genre => genre.OneOf("genre", Genres)) ?? []],
            Priority = story.Number("priority"),
            Price = story.Number("price"),
            IsSoon = story.Flag("soon"),
            IsHidden = story.Flag("hidden"),
            Locations = ReadLocations(story["locations"]),
            Persons = ReadPersons(story["persons"]),
            ChapterFiles = FindChapters(story["chapters"]),
        };
    }

    /// <summary>
    /// A map gives each location its own address; a list derives it, so "pier" in stories/moths
    /// needs art/stories/moths/locations/pier.svg. Distinct runs before ToDictionary, which would
    /// throw a bare ArgumentException on a repeated name.
    /// </summary>
    private Dictionary<string, string> ReadLocations(Entry locations) => locations.IsMap
        ? locations.Fields.ToDictionary(field => field.Key.Name, field => Picture(field.Value.Text, field.Value))
        : Distinct(locations).ToDictionary(location => location.Name, location => Picture($"{folder}/locations/{location.Name}", location));

    private List<Person> ReadPersons(Entry persons)
    {
        var cast = persons.Fields.Select(field => ReadPerson(field.Key, field.Value)).ToList();
        // Story.Hero calls Single, which throws when nobody has the hero's id, so a cast without
        // one is refused here.
        return cast.Any(person => person.IsHero)
            ? cast
            : throw persons.Error($"add a person called '{Person.HeroId}': the one whom the player names");
    }

    private Person ReadPerson(Entry id, Entry person)
    {
        if (ChapterReader.Keywords.Contains(id.Name))
            throw id.Error($"'{id.Name}' has a meaning of its own in chapters; call the person something else");

        person.Only("name", "pictures", "outfit", "outfits");
        var pictures = person.Find("pictures")?.Text ?? $"{folder}/persons/{id.Name}";
        // The hair picture is stored under "head". With the eight emotions, a person has ten
        // layers, whose keys StoryWriter writes as image types.
        var layers = new Dictionary<string, string> { ["body"] = Picture($"{pictures}/body", id), ["head"] = Picture($"{pictures}/hair", id) };
        foreach (var emotion in Person.Emotions)
            layers[emotion] = Picture($"{pictures}/face_{emotion}", id);

        var name = Phrase.ReadPlain(person["name"]);
        var only = person.Find("outfit");
        // Without a wardrobe the person gets a single free outfit that borrows the person's own
        // name; "outfit: coat" looks for outfit_coat, and no entry at all for outfit_default.
        if (person.Find("outfits") is not { } outfits)
            return new Person(id.Name, name, layers, [Dress(pictures, only?.Name ?? "default", name, price: 0, only ?? id)]);
        return only is null
            ? new Person(id.Name, name, layers, ReadOutfits(pictures, outfits))
            : throw only.Error("give a person either one 'outfit' or a wardrobe of 'outfits', not both");
    }

    private List<Outfit> ReadOutfits(string pictures, Entry entries)
    {
        var outfits = new List<Outfit>();
        foreach (var (id, outfit) in entries.Fields)
        {
            var name = Phrase.ReadPlain(outfit.Only("name", "price")["name"]);
            // StoryWriter writes the Russian name as the outfit's name, so a repeat in English or
            // French alone is allowed.
            if (outfits.Any(other => other.Name.Ru == name.Ru))
                throw id.Error("give each outfit a Russian name of its own: the game tells them apart by it");
            outfits.Add(Dress(pictures, id.Name, name, outfit.Number("price"), id));
        }

        // The pattern needs a first element, so an empty wardrobe is refused too.
        return outfits is [{ Price: 0 }, ..] ? outfits : throw entries.Error("put a free outfit first: the person starts the story in it");
    }

    private Outfit Dress(string pictures, string id, Phrase name, int price, Entry at)
    {
        // The plain picture is required, but a missing wardrobe picture is no problem: the plain
        // one then serves in both places.
        var picture = Picture($"{pictures}/outfit_{id}", at);
        return new Outfit(id, name, price, picture, Exists($"{picture}_wardrobe") ? $"{picture}_wardrobe" : picture);
    }

    private List<SourceFile> FindChapters(Entry chapters)
    {
        var files = Distinct(chapters)
            .Select(chapter => pack.Sources.Find($"{folder}/{chapter.Name}.yaml")
                ?? throw chapter.Error($"write the chapter in {folder}/{chapter.Name}.yaml, or take it off this list"))
            .ToList();
        if (files.Count == 0)
            throw chapters.Error("list at least one chapter; a story that is coming soon needs only a teaser");
        // What remains after taking away story.yaml, the listed chapters and shared parts is a
        // chapter that would silently be left out.
        if (pack.Sources.Under(folder, ".yaml").Except([file, .. files]).FirstOrDefault(other => !other.IsSharedPart) is { } unlisted)
            throw unlisted.At(1).Error("add this chapter to 'chapters' in story.yaml, or start its file name with '_' while it is a draft");
        return files;
    }

    private static IReadOnlyList<Entry> Distinct(Entry list)
    {
        // Add returns false at the second occurrence, so the error points at the repeat. The list
        // keeps its order, which for chapters sets their numbering.
        var seen = new HashSet<string>();
        return list.Items.FirstOrDefault(item => !seen.Add(item.Name)) is { } repeated
            ? throw repeated.Error($"'{repeated.Name}' is listed twice; remove one")
            : list.Items;
    }

    /// <summary>
    /// Returns the address even when the picture is missing, so several can be reported in one run.
    /// </summary>
    private string Picture(string address, Entry at)
    {
        if (!Exists(address))
            pack.Problems.Add(at.Place, $"the picture art/{address}.svg is missing; draw it, or name one that exists");
        return address;
    }

    private bool Exists(string address) => pack.Sources.Find($"art/{address}.svg") is { IsSharedPart: false };
}
