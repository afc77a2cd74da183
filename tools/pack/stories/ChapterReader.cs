/*
 * Walks a chapter from top to bottom and links its steps by index. A Flow passes from item to item
 * with the links that still lack a target, and Add points them at the next step. A 'goto' only
 * marks its links with a label, which may come further down; Read follows these marks once the
 * whole chapter is read. Mistakes in the items are gathered in problems and thrown before any link
 * is followed, while warnings go to the caller's list. The fields fill up on the way, so an
 * instance reads its chapter once.
 */
using System.Text.RegularExpressions;

namespace Vorlane.Pack.Stories;

/// <summary>Lays a chapter's nested lines, branches and jumps out as a flat list of steps linked by index.</summary>
internal sealed partial class ChapterReader(Story story, SourceFile file, Problems warnings)
{
    private const int WordsInId = 6;

    private readonly string chapterId = Path.GetFileNameWithoutExtension(file.Path);
    private readonly Problems problems = new();
    private readonly List<Step> steps = [];
    private readonly Dictionary<string, Place> ids = [];
    /// <summary>
    /// A label is itself a link: it stays open until the next step, or a 'goto' right after it,
    /// gives it a target.
    /// </summary>
    private readonly Dictionary<string, Link> labels = [];
    private readonly List<Entry> jumps = [];

    public static IReadOnlyList<string> Keywords { get; } = ["at", "label", "goto", "end", "wardrobe", "narrator", "answers", "id"];

    public Chapter Read()
    {
        var chapter = Entry.Read(file).Only("title", "about", "steps");
        var (title, about) = (Phrase.ReadPlain(chapter["title"]), Phrase.ReadPlain(chapter["about"]));
        var opening = new Link();
        ReadBranch(chapter["steps"], new Flow([opening], Location: null));
        foreach (var jump in jumps)
            problems.Collect(() => jump.OneOf("label", labels.Keys));
        // Follow looks labels up without a test, so an unknown one must have stopped the chapter
        // by now.
        problems.ThrowIfAny();

        if (Follow(opening) != 0)
            throw chapter["steps"].Error("begin the chapter with a line, before any 'goto' or 'end'");
        if (steps[0].IsWardrobe)
            throw steps[0].Place.Error("put a line before the wardrobe: a chapter cannot open with it");
        foreach (var choice in steps.SelectMany(step => step.Choices))
            choice.Link.Step = Follow(choice.Link);
        ChapterPaths.Check(steps);
        return new Chapter(chapterId, chapter.Place, title, about, steps);
    }

    private Flow ReadBranch(Entry items, Flow flow)
    {
        // When an item fails, flow keeps its value from before it, so the next item is read as if
        // the bad one were absent.
        foreach (var item in items.Items)
            problems.Collect(() => flow = ReadItem(item, flow));
        return flow;
    }

    private Flow ReadItem(Entry item, Flow flow)
    {
        // The links dropped here are given no step, which is what makes them lead to the chapter's
        // end.
        if (item is { IsText: true, Text: "end" })
            return new Flow([], Location: null);
        if (!item.IsMap || item.Fields is not [var (key, value), ..])
            throw item.Error("start a line with who speaks, as in '- narrator: |' or '- hero smile: |'");

        if (key.Text is "at" or "label" or "goto")
            item.Only(key.Text);
        switch (key.Text)
        {
            case "at":
                // An unknown location is reported but still taken over, so that the lines below
                // are not reported as having none.
                problems.Collect(() => value.OneOf("location", [.. story.Locations.Keys]));
                return flow with { Location = value.Text };
            case "label":
                // The label joins the links already open, so the next step is reached both from
                // above and by a jump. After a 'goto' it is the only open link.
                var label = new Link();
                return labels.TryAdd(value.Name, label)
                    ? flow with { Open = [.. flow.Open, label] }
                    : throw value.Error($"the label '{value.Name}' is already used in this chapter; rename one of the two");
            case "goto":
                return Jump(value, flow);
            case "wardrobe":
                return ReadWardrobe(item.Only("wardrobe", "id"), value, Placed(item, flow));
            default:
                return ReadLine(item.Only(key.Text, "id", "answers"), key, value, Placed(item, flow));
        }
    }

    private Flow ReadLine(Entry item, Entry heading, Entry value, Flow flow)
    {
        var text = Phrase.Read(value);
        TextRoom.Bubble.Check(value, text, warnings);
        var (speaker, isThought, emotion) = ReadHeading(heading);
        var step = new Step(NewId(item, text.En), item.Place, flow.Location!, speaker, text) { IsThought = isThought, Emotion = emotion };
        Add(step, flow);
        if (item.Find("answers") is not { } answers)
            return flow with { Open = [Offer(step, new Choice($"{step.Id}/", Phrase.None))] };

        var open = new List<Link>();
        foreach (var answer in answers.Items)
            open.AddRange(ReadAnswer(answer.Only("say", "id", "price", "award", "then", "goto"), step, flow).Open);
        if (!step.Choices.Any(choice => choice.Price == 0))
            problems.Add(answers.Place, "add a free answer: a player without crystals must be able to read on");
        // The links that the answers left open meet at the next item. The location is the one from
        // before the answers, so an 'at' inside a branch ends with it.
        return flow with { Open = open };
    }

    private (Person? Speaker, bool IsThought, string Emotion) ReadHeading(Entry heading)
    {
        var words = heading.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is ["narrator"])
            return (null, false, "neutral");
        if (words is [] or ["narrator", ..])
            throw heading.Error("write just 'narrator:' here; only persons think and have emotions");

        var speaker = story.Persons.FirstOrDefault(person => person.Id == words[0])
            ?? throw heading.Unknown("person", words[0], [.. story.Persons.Select(person => person.Id), "narrator"]);
        // 'hero thinks smile' gives the person hero, a thought and the emotion 'smile'; 'hero'
        // alone is neutral speech.
        var isThought = words is [_, "thinks", ..];
        var emotion = string.Join(' ', words[(isThought ? 2 : 1)..]) is { Length: > 0 } named ? named : "neutral";
        return Person.Emotions.Contains(emotion) ? (speaker, isThought, emotion) : throw heading.Unknown("emotion", emotion, Person.Emotions);
    }

    private Flow ReadAnswer(Entry answer, Step step, Flow flow)
    {
        var text = Phrase.ReadPlain(answer["say"]);
        TextRoom.Answer.Check(answer["say"], text, warnings);
        // The step's id goes in front, so different lines may offer the same answer.
        var choice = new Choice(NewId(answer, text.En, step.Id), text, answer.Number("price"), answer.Number("award"));
        if (choice is { Price: > 0, Award: > 0 })
            problems.Add(answer.Place, "give an answer a price or an award, not both: one with an award is never charged");

        flow = flow with { Open = [Offer(step, choice)] };
        if (answer.Find("then") is { } branch)
            flow = ReadBranch(branch, flow);
        // The 'goto' takes the links that 'then' left open, or the answer's own link when there is
        // no 'then'.
        return answer.Find("goto") is { } label ? Jump(label, flow) : flow;
    }

    private Flow ReadWardrobe(Entry item, Entry branches, Flow flow)
    {
        var hero = story.Hero;
        foreach (var (outfit, _) in branches.Fields)
            outfit.OneOf("outfit", [.. hero.Outfits.Select(known => known.Id)]);

        // The id is made from the word 'wardrobe', so a second wardrobe in the chapter needs an
        // 'id:' of its own.
        var step = new Step(NewId(item, "wardrobe"), item.Place, flow.Location!, hero, Phrase.None) { IsWardrobe = true };
        Add(step, flow);
        var open = new List<Link>();
        // Goes through the hero's outfits rather than the file's entries, so that none can be left
        // out. A blank entry is an empty branch and leads straight on.
        foreach (var outfit in hero.Outfits)
        {
            var branch = branches.Find(outfit.Id)
                ?? throw item.Error($"add '{outfit.Id}:' to the wardrobe, with the lines that follow it, if any");
            var link = Offer(step, new Choice($"{step.Id}/{outfit.Id}", outfit.Name, outfit.Price));
            open.AddRange(ReadBranch(branch, flow with { Open = [link] }).Open);
        }

        return flow with { Open = open };
    }

    private void Add(Step step, Flow flow)
    {
        // The count is the index that the new step is about to get, so the links must be set
        // before it is added.
        foreach (var link in flow.Open)
            link.Step = steps.Count;
        steps.Add(step);
    }

    private static Link Offer(Step step, Choice choice)
    {
        step.Choices.Add(choice);
        return choice.Link;
    }

    private Flow Jump(Entry label, Flow flow)
    {
        jumps.Add(label);
        foreach (var link in flow.Open)
            link.Label = label;
        return new Flow([], Location: null);
    }

    private int Follow(Link link)
    {
        for (var hops = 0; link.Label is { } label; hops++)
        {
            // A path without a loop passes a label at most once, so more hops than there are
            // labels prove a loop.
            if (hops > labels.Count)
                throw label.Error("this jump is in a loop of jumps with no way out; put a line after its label");
            link = labels[label.Text];
        }

        return link.Step;
    }

    /// <summary>Asks for a missing location once, not again for every line that follows.</summary>
    private Flow Placed(Entry item, Flow flow)
    {
        if (flow.Location is null)
            problems.Add(item.Place, "say where this happens: put '- at: <location>' before it (also after an 'end' or a 'goto')");
        // The empty text marks a lack that is already reported; ReadLine and ReadWardrobe pass it
        // on, so the next line finds a location.
        return flow with { Location = flow.Location ?? "" };
    }

    /// <summary>An id is made of the text's opening words, so it stays the same whatever is written around it.</summary>
    private string NewId(Entry item, string english, string? owner = null)
    {
        var text = (item.Find("id")?.Text ?? english).Replace("’", "").Replace("'", "").ToLowerInvariant();
        var id = $"{owner ?? chapterId}/{string.Join('-', Word().Matches(text).Take(WordsInId))}";
        if (!ids.TryAdd(id, item.Place))
            problems.Add(item.Place, $"the id '{id}' is already used at line {ids[id].Line}; give the newer one an 'id:' of a few other words");
        return id;
    }

    [GeneratedRegex(@"[\p{L}\p{N}]+")]
    private static partial Regex Word();

    /// <summary>A point between two items: the links that lead to whichever step comes next, and the location in force.</summary>
    private readonly record struct Flow(IReadOnlyList<Link> Open, string? Location);
}
