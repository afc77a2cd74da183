/*
 * Builds a story's JSON from anonymous objects, whose property names become the field names of the
 * output. The story goes into one file and each chapter's steps into another, written while that
 * chapter is being described. Texts of the story, its persons and its chapters go to the shared
 * term table and leave only their key behind, whereas steps carry their three languages inline.
 * Choice links must be settled before writing, because their step numbers are copied as they
 * stand.
 */
namespace Vorlane.Pack.Stories;

/// <summary>Writes a story and its chapters' steps as the game's StoryCatalogue reads them, and adds its titles and names as terms.</summary>
internal sealed class StoryWriter(Story story, int chapterPrice, PackContext pack)
{
    private const string SetId = "outfits";

    /// <summary>
    /// Select is lazy: persons and chapters are described, and their terms and step files added,
    /// only as AddJson walks the sequences. Walking one twice would add its keys twice, which
    /// TermTable refuses.
    /// </summary>
    public void Write(IEnumerable<Chapter> chapters) => pack.Output.AddJson($"stories/{story.Id}.json", new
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
        locations = story.Locations.Select(it => new { entityId = it.Key, locationName = it.Key, asset = new { address = it.Value } }),
        persons = story.Persons.Select(Describe),
        chapters = chapters.Select(Describe),
    });

    /// <summary>
    /// All outfits go into one starting set. A person has no place of its own, so a clash of name
    /// keys is reported at the story's.
    /// </summary>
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

    /// <summary>
    /// The Russian name is written here, unlike the English one elsewhere, and no term is added;
    /// StoryReader therefore keeps Russian outfit names unique within a person.
    /// </summary>
    private static object Describe(Outfit outfit) => new
    {
        entityId = outfit.Id,
        name = outfit.Name.Ru,
        price = outfit.Price,
        storyAsset = new { address = outfit.Picture },
        wardrobeAsset = new { address = outfit.WardrobePicture },
    };

    /// <summary>
    /// The index is the chapter's position among those passed in, from 0.
    /// </summary>
    private object Describe(Chapter chapter, int index) => new
    {
        entityId = chapter.Id,
        id = index,
        chapterName = chapter.Title.En,
        nameKey = Term($"CHAPTER_{chapter.Id}_NAME", chapter.Title, chapter.Place),
        descKey = Term($"CHAPTER_{chapter.Id}_DESC", chapter.About, chapter.Place),
        price = chapterPrice,
        stepsLength = pack.Output.AddJson($"stories/{story.Id}/{chapter.Id}.json", chapter.Steps.Select(Describe)),
    };

    /// <summary>
    /// A missing speaker is tested first, so narration stays "description" even if marked as
    /// thought. A link that was given no step is written as -1, Link.End.
    /// </summary>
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
        // Chapter "one" of story "old-pier" gives STORY_OLD_PIER_CHAPTER_ONE_NAME. Ids that differ
        // only in letter case, or in "-" against "_", give the same key, and Add throws.
        var key = $"STORY_{story.Id}_{name}".ToUpperInvariant().Replace('-', '_');
        pack.Terms.Add(key, text.En, text.Ru, text.Fr, place);
        return new { key };
    }
}
