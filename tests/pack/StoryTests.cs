/*
 * Packs one small story and checks the objects that the game loads, or the problems and warnings
 * that the author sees. The constructor writes a valid story, chapter and set of drawings, and
 * most tests then replace one piece of that YAML and pack again. Load runs the whole path from
 * pack to catalogue, while Refusal and Warnings stop at the packer. Expected places are lines
 * within the two YAML constants, so both constants and test data must change together.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vorlane.Game.Configs;
using Vorlane.Pack.Stories;

namespace Vorlane.Pack.Tests;

/// <summary>From an author's YAML, through the packed file, to the objects that the game reads.</summary>
public sealed class StoryTests : IDisposable
{
    /// <summary>
    /// Text in angle brackets is spelt out in three languages by Write. Bob borrows the hero's
    /// pictures, so only one set of drawings is needed.
    /// </summary>
    private const string Story = """
        title: <Tale>
        about: <About>
        genres: [romance, mystic]
        music: moths
        price: 7
        chapters: [one]
        locations: [park, home]
        persons:
          hero:
            name: <Ann>
            outfits:
              default: { name: <Coat> }
              gown: { name: <Gown>, price: 5 }
          bob: { name: <Bob>, pictures: stories/tale/persons/hero }
        """;

    private const string Chapter = """
        title: <One>
        about: <First>
        steps:
        - at: park
        - narrator: <Rain>
        - label: ask
        - bob sad: <Where to>
          answers:
          - say: <Home>
            price: 9
            then:
            - at: home
            - hero thinks happy: <Warm>
          - say: <Pardon>
            goto: ask
          - say: <Nowhere>
            award: 3
        - wardrobe:
            default:
            gown:
            - bob: <Lovely>
            - end
        - hero: |
            It's late...
            Поздно.
            Il est tard !
        """;

    private readonly Workbench bench = new();

    public StoryTests()
    {
        // One face for each emotion, so a new emotion needs no change here. The drawings need only
        // exist, hence the tiny size.
        string[] layers = ["body", "hair", "outfit_default", "outfit_gown", .. Person.Emotions.Select(emotion => $"face_{emotion}")];
        foreach (var picture in layers.Select(layer => $"persons/hero/{layer}").Concat(["cover", "locations/park", "locations/home"]))
            bench.Write($"content/art/stories/tale/{picture}.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='3' height='4'/>");
        Write("story", Story);
        Write("one", Chapter);
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Branches_jumps_and_the_wardrobe_become_linked_steps()
    {
        var story = Load();
        var steps = story.Chapters.Single().Steps;
        // Each row reads: id, location, person, kind, emotion, English text, then the next step
        // for each answer. Pardon jumps back to step 1 itself, and -1 ends the chapter. Step 3 is
        // in the park again because the move to home holds only inside its branch. The default
        // outfit skips gown's lines and goes to 5, while gown goes through 4.
        Assert.Equal(
            [
                "0 park  Description Neutral Rain -> 1",
                "1 park bob Dialog Sad Where to -> 2 1 3",
                "2 home hero Think Happy Warm -> 3",
                "3 park hero Dialog Neutral  -> 5 4",
                "4 park bob Dialog Neutral Lovely -> -1",
                "5 park hero Dialog Neutral It’s late… -> -1",
            ],
            steps.Select(step => $"{step.Id} {step.LocationId} {step.Person?.EntityId} {step.StepType} {step.PersonEmotionType} "
                + $"{step.TextEU} -> {string.Join(' ', step.Answers.Select(answer => answer.NextStepId))}"));
        // A bubble written as a block takes its lines as English, Russian and French. The space
        // before the French exclamation mark becomes a no-break space, so the mark cannot wrap
        // onto a line of its own.
        Assert.Equal(("Поздно.", "Il est tard\u00A0!"), (steps[5].TextRU, steps[5].TextFR));
        // A line without choices still gets one answer, with no text, to carry the link onward.
        Assert.Equal("", steps[0].Answers.Single().TextRU);
        Assert.Equal([("Home", 9, 0), ("Pardon", 0, 0), ("Nowhere", 0, 3)], steps[1].Answers.Select(it => (it.TextEU, it.Price, it.Award)));

        var hero = story.Persons.Single(person => person.IsMain);
        var set = hero.Sets.Single();
        Assert.Same(hero, steps[3].Person);
        // Only the wardrobe step names a clothes set; on the other steps PersonSetId is empty.
        Assert.Equal([(3, set.EntityId, WardrobeState.Start)],
            steps.Where(step => step.PersonSetId != "").Select(step => (step.Id, step.PersonSetId, step.WardrobeState)));
        // The wardrobe's answers are the outfits in the order of the set, and an outfit's Name is
        // its Russian text.
        Assert.Equal(set.Clothes.Select(outfit => outfit.Name), steps[3].Answers.Select(answer => answer.TextRU));
        Assert.Equal([0, 5], set.Clothes.Select(outfit => outfit.Price));
        Assert.EndsWith("hero/face_sad", hero.PersonImages.Single(image => image.Type == EmotionType.Sad.ToImageType()).StoryAsset.Address);

        Assert.Equal((StoryType.Romance | StoryType.Mystic, AmbientType.Moths, 7), (story.StoryType, story.AmbientType, story.Price));
        Assert.Same(story, steps[0].Parent?.Parent);
        Assert.Contains($"\"{story.NameKey.Key}\":{{\"en\":\"Tale\"", File.ReadAllText(bench.PathOf("out/text.json")));
    }

    [Fact]
    public void Ids_survive_new_lines_and_rewording()
    {
        var before = Ids();
        Assert.Equal(before.Count, before.Distinct().Count());

        // The first edit inserts a line and rewords another, whose explicit id gives its former
        // English text. The second changes only case and punctuation, which must not alter the id.
        Write("one", Chapter
            .Replace("- narrator: <Rain>", "- bob: <New>\n- narrator: <Drizzle>\n  id: Rain")
            .Replace("It's late...", "It’s LATE!"));
        // Looks one way only: each old id must still exist, while the inserted line may add new
        // ones.
        Assert.Empty(before.Except(Ids()));

        List<string> Ids() => [.. Load().Chapters[0].Steps.SelectMany(step => step.Answers.Select(it => it.EntityId).Append(step.EntityId))];
    }

    [Theory]
    [InlineData("one", "goto: ask", "goto: aks", 15, "unknown label 'aks'; use one of: ask")]
    [InlineData("one", "bob sad", "rob sad", 7, "unknown person 'rob'")]
    [InlineData("one", "bob sad", "bob glum", 7, "unknown emotion 'glum'")]
    [InlineData("one", "at: home", "at: moon", 12, "unknown location 'moon'")]
    [InlineData("one", "    gown:", "    robe:", 20, "unknown outfit 'robe'")]
    [InlineData("one", "price: 9", "prize: 9", 10, "unknown entry 'prize'")]
    [InlineData("one", "price: 9", "price: -9", 10, "whole number")]
    [InlineData("one", "<Lovely>", "<Rain>", 21, "already used at line 5")]
    [InlineData("one", "- end", "- label: ask", 22, "label 'ask' is already used")]
    [InlineData("one", "    Поздно.\n", "", 23, "a translation is missing")]
    [InlineData("one", "<Rain>", "{ en: Rain, ru: Дождь }", 5, "add 'fr'")]
    [InlineData("one", "<Rain>", "{ en: Дождь, ru: Rain, fr: Pluie }", 5, "in the order")]
    [InlineData("one", "<Pardon>", "<MAIN_HERO>", 14, "only in a bubble")]
    [InlineData("one", "    default:", "    default: [end]", 23, "nothing leads to this line")]
    [InlineData("one", "award: 3", "goto: ask", 7, "loop with no free way out")]
    [InlineData("one", "- end", "- label: spin\n    - goto: spin", 23, "loop of jumps")]
    [InlineData("one", "goto: ask\n  - say: <Nowhere>\n    award: 3", "price: 1", 9, "add a free answer")]
    [InlineData("one", "award: 3", "award: 3\n    price: 3", 16, "not both")]
    [InlineData("one", "    default:\n", "", 18, "add 'default:'")]
    [InlineData("one", "- narrator: <Rain>", "- wardrobe: { default: [], gown: [] }\n  id: first", 5, "cannot open with it")]
    [InlineData("one", "- at: park\n", "", 4, "say where this happens")]
    [InlineData("one", "    Поздно.", "\tПоздно.", 25, "indent with spaces")]
    [InlineData("story", "  bob:", "\tbob:", 14, "indent with spaces")]
    [InlineData("story", "[park, home]", "[park, home, pier]", 7, "art/stories/tale/locations/pier.svg is missing")]
    [InlineData("story", "[park, home]", "[park, home, park]", 7, "listed twice")]
    [InlineData("story", "[one]", "[one, two]", 6, "stories/tale/two.yaml")]
    [InlineData("story", "  hero:\n", "  ann:\n    pictures: stories/tale/persons/hero\n", 9, "add a person called 'hero'")]
    [InlineData("story", "<Coat> }", "<Coat>, price: 1 }", 12, "put a free outfit first")]
    [InlineData("story", "<Gown>", "<Coat>", 13, "Russian name of its own")]
    public void A_mistake_is_refused_once_at_its_line(string file, string right, string wrong, int line, string advice)
    {
        // If the text to replace is not found, the YAML stays valid and Refusal fails, so a stale
        // case cannot pass unnoticed.
        Write(file, (file == "story" ? Story : Chapter).Replace(right, wrong));

        // Single also checks that one mistake does not set off further reports elsewhere.
        var problem = Assert.Single(bench.Refusal());
        Assert.Contains(advice, problem.Message);
        Assert.Equal(new Place(bench.PathOf($"content/stories/tale/{file}.yaml"), line), problem.Place);
    }

    [Theory]
    [InlineData("Il est tard !", "#151", 26, "French text is 151 characters long, but a bubble holds 150")]
    [InlineData("Il est tard !", "#150", 0, null)]
    [InlineData("- bob: <Lovely>", "- bob: { en: #151, ru: Мило, fr: Joli }", 21, "English text is 151")]
    [InlineData("<Pardon>", "{ en: Pardon, ru: #56, fr: Pardon }", 14, "Russian text is 56 characters long, but an answer holds 55")]
    public void A_text_too_long_for_its_place_is_packed_with_a_warning_at_its_line(string right, string wrong, int line, string? advice)
    {
        // Each # with a number becomes a text of exactly that length before the YAML is written,
        // so YAML never sees it as a comment.
        Write("one", Chapter.Replace(right, Regex.Replace(wrong, @"#(\d+)", length => Words(int.Parse(length.Groups[1].Value, CultureInfo.InvariantCulture)))));

        var warnings = bench.Warnings();
        if (advice is null)
        {
            Assert.Empty(warnings);
            return;
        }

        var warning = Assert.Single(warnings);
        Assert.Contains(advice, warning.Message);
        Assert.Equal(new Place(bench.PathOf("content/stories/tale/one.yaml"), line), warning.Place);
        Assert.Contains("): warning: ", warning.ToString());

        // The closing z keeps the text from ending in a space, which trimming could remove and so
        // shorten it by one.
        static string Words(int length) => string.Concat(Enumerable.Repeat("lorem ", length))[..(length - 1)] + "z";
    }

    /// <summary>
    /// The second title matches the first story only in French, and in other letter case, yet that
    /// is enough to be refused.
    /// </summary>
    [Theory]
    [InlineData("<Tale>")]
    [InlineData("{ en: Twin, ru: ru Twin, fr: FR TALE }")]
    public void A_second_story_of_the_same_title_is_refused_at_its_title(string title)
    {
        // The title stands second so that its line differs from the start of the file. The twin
        // has no drawings of its own and points to those of tale, which leaves the title as the
        // only mistake.
        Write("story", $"""
            about: <About>
            title: {title}
            cover: stories/tale/cover
            chapters: [one]
            locations: {"{"} park: stories/tale/locations/park {"}"}
            persons:
              hero: {"{"} name: <Ann>, pictures: stories/tale/persons/hero {"}"}
            """, story: "twin");
        Write("one", "title: <One>\nabout: <First>\nsteps:\n- at: park\n- narrator: <Rain>", story: "twin");

        var problem = Assert.Single(bench.Refusal());
        Assert.Contains("stories/tale", problem.Message);
        Assert.Equal(new Place(bench.PathOf("content/stories/twin/story.yaml"), 2), problem.Place);
    }

    [Fact]
    public void A_chapter_shows_the_price_that_the_game_charges()
    {
        bench.Write("content/config/main_config.json", """{ "restart_chapter_price": 3 }""");
        Assert.Equal(3, Load().Chapters[0].Price);

        // The layer's file overrides the content's, so its 0 is the price in force, and the
        // problem names the layer's file and line.
        bench.Write("layer/config/main_config.json", "{\n\"restart_chapter_price\": 0 }");
        Assert.Equal(new Place(bench.PathOf("layer/config/main_config.json"), 2), Assert.Single(bench.Refusal()).Place);
    }

    [Fact]
    public void Drafts_are_left_out_and_a_layer_can_narrow_the_catalogue()
    {
        // Neither text is valid YAML, so the pack would be refused if either were read. The
        // underscore leaves out the first, and the list in only.yaml the second.
        bench.Write("content/stories/tale/_two.yaml", "[unfinished");
        bench.Write("content/stories/other/story.yaml", "[unfinished");
        bench.Write("layer/stories/only.yaml", "stories: [tale]");
        Assert.Equal("tale", Load().EntityId);
    }

    /// <summary>
    /// Covers three kinds of damage: broken JSON, a missing field and a text that has become empty.
    /// Each must end in an InvalidDataException with the file's path, not in a bare parser error.
    /// </summary>
    [Theory]
    [InlineData("tale.json", "\"chapters\":[", "\"chapters\":")]
    [InlineData("tale.json", "\"chapters\":", "\"chapter\":")]
    [InlineData("tale/one.json", "Lovely", "")]
    public void The_game_names_a_damaged_file_at_its_start(string file, string right, string wrong)
    {
        bench.Pack();
        var path = bench.PathOf($"out/stories/{file}");
        File.WriteAllText(path, File.ReadAllText(path).Replace(right, wrong));

        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => StoryCatalogue.Load(bench.PathOf("out"))).Message);
    }

    /// <summary>Writes a file of the story, spelling each &lt;text&gt; out in three languages.</summary>
    private void Write(string file, string yaml, string story = "tale") => bench.Write(
        $"content/stories/{story}/{file}.yaml",
        Regex.Replace(yaml, "<(.+?)>", "{ en: $1, ru: ru $1, fr: fr $1 }"));

    /// <summary>
    /// Packs on each call, so edits made since the last one take effect. Single requires that the
    /// catalogue holds exactly one story.
    /// </summary>
    private StoryData Load()
    {
        bench.Pack();
        return StoryCatalogue.Load(bench.PathOf("out")).Stories.Single();
    }
}
