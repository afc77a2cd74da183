/*
 * Checks the content that ships with the game, not made-up samples: text sizes, the balance of
 * prices, the contact sheets and the example in the writing guide. The first two tests read the
 * packed stories beside the test assembly, loaded once into Shipped, while the others run the
 * packing code on the repository's own folders. A failure here can therefore come from a change to
 * a story or the guide as well as from code.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vorlane.Game.Configs;

namespace Vorlane.Pack.Tests;

public sealed class ShippedStoriesTests
{
    private static readonly StoryConfig Shipped = StoryCatalogue.Load(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void Texts_keep_to_the_sizes_that_the_guide_promises() =>
        Assert.All(Shipped.Stories.SelectMany(story => story.Chapters).SelectMany(chapter => chapter.Steps), step =>
        {
            // A step needs at least one answer even when it offers no choice, because the answer
            // holds the link to the next step.
            Assert.InRange(step.Answers.Count, 1, 3);
            Assert.DoesNotContain([step.TextEU, step.TextRU, step.TextFR], text => text.Length > 150);
            Assert.DoesNotContain(step.Answers.SelectMany(it => new[] { it.TextEU, it.TextRU, it.TextFR }), text => text.Length > 55);
        });

    [Fact]
    public void A_new_player_can_read_any_story_at_one_sitting_and_afford_some_of_its_choices_but_not_all()
    {
        var config = JsonNode.Parse(File.ReadAllText(Repository.PathOf("content/config/main_config.json")))!;
        var (tickets, crystals) = ((int)config["init_tickets"]!, (int)config["init_crystals"]!);

        Assert.All(Shipped.Stories.Where(story => !story.IsAcceptedSoon), story =>
        {
            Assert.InRange(story.Chapters.Sum(chapter => chapter.Price), 1, tickets);
            Assert.InRange(story.Price, 0, crystals);

            // The purse takes the reading that earns most and the answers the reading that costs
            // most, which may be different paths. With 20 crystals, a story price of 7 and awards
            // of 5, the purse is 18.
            var purse = crystals - story.Price + story.Chapters.Sum(chapter => MostOnOneReading(chapter, answer => answer.Award));
            var answers = story.Chapters.Sum(chapter => MostOnOneReading(chapter, answer => answer.Price));
            var outfit = story.Persons.Single(person => person.IsMain).Sets[0].Clothes.Max(clothes => clothes.Price);
            // The upper bound keeps the purse below the dearest answers plus the dearest outfit.
            // If those cost 30 and 10, the purse must lie between 15 and 39.
            Assert.InRange(purse, answers / 2, answers + outfit - 1);
        });

        // Works from the last step back, so that the best total of each later step is known when
        // an answer leads to it. The end (-1) and jumps back are not in the dictionary yet and
        // count as 0, which also keeps a loop from being counted twice. If step 1 is worth 4 and
        // step 0 offers 0 leading to step 1 or 3 leading to the end, the result is 4.
        static int MostOnOneReading(ChapterData chapter, Func<Answer, int> amount)
        {
            var from = new Dictionary<int, int>();
            foreach (var step in chapter.Steps.Reverse())
                from[step.Id] = step.Answers.Max(answer => amount(answer) + from.GetValueOrDefault(answer.NextStepId));
            return from[0];
        }
    }

    [Fact]
    public void Contact_sheets_show_the_art_of_every_story()
    {
        var pack = new PackContext([Repository.PathOf("content")], PackCache.DefaultFolder);

        var sheets = ContactSheets.Write(pack, prefixes: [], cellWidth: null, Repository.PathOf("artifacts/screens"));

        var casts = Directory.GetDirectories(Repository.PathOf("content/art/stories"))
            .Where(story => Directory.Exists(Path.Combine(story, "persons")))
            .Select(story => $"sheet_persons_{Path.GetFileName(story)}.png");
        // Except leaves the expected names that were not written, so a new story with a persons
        // folder is covered without a change here, and extra sheets do no harm.
        Assert.Empty(casts.Concat(["sheet_covers.png", "sheet_backgrounds.png"]).Except(sheets.Select(Path.GetFileName)));
    }

    [Fact]
    public void The_guides_first_story_compiles()
    {
        using var bench = new Workbench();
        var guide = File.ReadAllText(Repository.PathOf("docs/writing-stories.md"));
        // Takes each file name in backquotes that is followed by a yaml block. Singleline lets the
        // dot cross line ends, and the lazy match stops at the first closing fence. A name that
        // appears twice keeps its last block.
        foreach (Match file in Regex.Matches(guide, @"`(\w+\.yaml)`\s+```yaml\n(.*?)```", RegexOptions.Singleline))
            bench.Write($"layer/stories/picnic/{file.Groups[1]}", file.Groups[2].Value);

        Packer.Pack([Repository.PathOf("content"), bench.PathOf("layer")], bench.PathOf("out"));

        // The layer adds the picnic to the shipped stories, so the guide's example must have the
        // highest priority to be found here.
        var first = StoryCatalogue.Load(bench.PathOf("out")).Stories.MaxBy(story => story.Priority)!;
        Assert.Equal(("The Picnic", 5), (first.StoryName, first.Chapters[0].Steps.Count));
    }
}
