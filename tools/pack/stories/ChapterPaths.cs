namespace Vorlane.Pack.Stories;

/// <summary>Makes sure that a reader can get to every step of a chapter, and from every step to its end without paying.</summary>
internal static class ChapterPaths
{
    public static void Check(IReadOnlyList<Step> steps)
    {
        var reached = Spread(0, index => index == Link.End ? [] : steps[index].Choices.Select(choice => choice.Link.Step));
        if (steps.Where((_, index) => !reached.Contains(index)).FirstOrDefault() is { } unreachable)
            throw unreachable.Place.Error("nothing leads to this line; jump to it with a 'label' and a 'goto', or remove it");

        var freeWaysInto = steps
            .SelectMany((step, index) => step.Choices.Where(choice => choice.Price == 0).Select(choice => (To: choice.Link.Step, From: index)))
            .ToLookup(way => way.To, way => way.From);
        var finishing = Spread(Link.End, index => freeWaysInto[index]);
        // Lines that only lead into a loop are stuck too; the last stuck line is nearest to the jump that closes it.
        if (steps.Where((_, index) => !finishing.Contains(index)).LastOrDefault() is { } stuck)
            throw stuck.Place.Error("this line is in a loop with no free way out; add a free answer that leads on to the chapter's end");
    }

    private static HashSet<int> Spread(int start, Func<int, IEnumerable<int>> neighbours)
    {
        HashSet<int> found = [start];
        var waiting = new Stack<int>(found);
        while (waiting.TryPop(out var index))
        {
            foreach (var next in neighbours(index).Where(found.Add))
                waiting.Push(next);
        }

        return found;
    }
}
