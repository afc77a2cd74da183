using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlane.Pack.Stories;

/// <summary>Writes a story in the shape of the game's StoryData, and puts its titles and names into the text table.</summary>
internal sealed class StoryWriter(Story story, TermTable terms)
{
    /// <summary>The game shows this, but charges main_config.json's "restart_chapter_price": keep the two equal.</summary>
    public const int ChapterPrice = 1;

    private const string SetId = "outfits";

    public JsonNode Write(IEnumerable<Chapter> chapters) => JsonSerializer.SerializeToNode(new
    {
        entityId = story.Id,
        id = story.Id,
        storyName = story.Title.En,
        nameKey = Term("NAME", story.Title, story.Place),
        descKey = Term("DESC", story.About, story.Place),
        cover = new { address = story.Cover },
        ambientType = story.Music,
        storyType = string.Join(", ", story.Genres.DefaultIfEmpty("default")),
        priority = story.Priority,
        price = story.Price,
        isAcceptedSoon = story.IsSoon,
        isShowing = !story.IsHidden,
        locations = story.Locations.Select(place => new { entityId = place.Key, locationName = place.Key, asset = new { address = place.Value } }),
        persons = story.Persons.Select(Describe),
        chapters = chapters.Select(Describe),
    })!;

    private object Describe(Person person) => new
    {
        entityId = person.Id,
        personName = person.Name.En,
        isMain = person.IsHero,
        nameKey = Term($"PERSON_{person.Id}", person.Name, story.Place),
        personImages = person.Layers.Select(layer => new
        {
            type = layer.Key,
            storyAsset = new { address = layer.Value },
            wardrobeAsset = new { address = layer.Value },
        }),
        sets = new[] { new { entityId = SetId, name = SetId, isStartSet = true, clothes = person.Outfits.Select(Describe) } },
    };

    private static object Describe(Outfit outfit) => new
    {
        entityId = outfit.Id,
        name = outfit.Name.Ru,
        price = outfit.Price,
        storyAsset = new { address = outfit.Picture },
        wardrobeAsset = new { address = outfit.WardrobePicture },
    };

    private object Describe(Chapter chapter, int index) => new
    {
        entityId = chapter.Id,
        id = index,
        chapterName = chapter.Title.En,
        nameKey = Term($"CHAPTER_{chapter.Id}_NAME", chapter.Title, chapter.Place),
        descKey = Term($"CHAPTER_{chapter.Id}_DESC", chapter.About, chapter.Place),
        price = ChapterPrice,
        steps = chapter.Steps.Select(Describe),
    };

    private static object Describe(Step step, int index) => new
    {
        entityId = step.Id,
        id = index,
        locationId = step.Location,
        personId = step.Speaker?.Id,
        // Naming a set on any other step would put the hero back into its first outfit.
        personSetId = step.IsWardrobe ? SetId : "",
        wardrobeState = step.IsWardrobe ? "start" : "none",
        stepType = step.Speaker is null ? "description" : step.IsThought ? "think" : "dialog",
        personEmotionType = step.Emotion,
        textEU = step.Text.En,
        textRU = step.Text.Ru,
        textFR = step.Text.Fr,
        answers = step.Choices.Select(choice => new
        {
            entityId = choice.Id,
            textEU = choice.Text.En,
            textRU = choice.Text.Ru,
            textFR = choice.Text.Fr,
            // An outfit is paid for in the wardrobe, not through its answer.
            price = step.IsWardrobe ? 0 : choice.Price,
            award = choice.Award,
            nextStepId = choice.Link.Step,
        }),
    };

    private object Term(string name, Phrase text, Place place)
    {
        var key = $"STORY_{story.Id}_{name}".ToUpperInvariant().Replace('-', '_');
        terms.Add(key, text.En, text.Ru, text.Fr, place);
        return new { key };
    }
}
