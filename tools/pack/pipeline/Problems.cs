using System.Collections.Concurrent;

namespace Vorlane.Pack;

/// <summary>A line of a source file.</summary>
public readonly record struct Place(string File, int Line)
{
    /// <summary>An exception to throw when the work cannot go on; the message tells the author what to do.</summary>
    public ContentException Error(string message) => new([new Problem(this, message)]);

    public override string ToString() => $"{File}({Line})";
}

/// <summary>
/// Something an author must mend, or, as a warning, should look at: printed in the form that build tools and editors link to its line.
/// </summary>
public sealed record Problem(Place Place, string Message, bool IsWarning = false)
{
    public override string ToString() => $"{Place}: {(IsWarning ? "warning" : "error")}: {Message.ReplaceLineEndings(" ")}";
}

/// <summary>The sources cannot be packed as they are.</summary>
public sealed class ContentException(IReadOnlyList<Problem> problems) : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<Problem> Problems => problems;
}

/// <summary>Gathers the problems of a run, so that an author sees them all at once.</summary>
public sealed class Problems
{
    private readonly ConcurrentQueue<Problem> found = new();
    private readonly ConcurrentQueue<Problem> warned = new();

    /// <summary>What the sources may be packed with, but not as their author meant; in the order of the files and their lines.</summary>
    public IReadOnlyList<Problem> Warnings => [.. InOrder(warned)];

    public void Add(Place place, string message) => found.Enqueue(new Problem(place, message));

    public void Warn(Place place, string message) => warned.Enqueue(new Problem(place, message, IsWarning: true));

    /// <summary>Runs the work and keeps the problems it throws.</summary>
    public void Collect(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException refused)
        {
            foreach (var problem in refused.Problems)
                found.Enqueue(problem);
        }
    }

    public void ThrowIfAny()
    {
        if (!found.IsEmpty)
            throw new ContentException([.. InOrder(found)]);
    }

    private static IEnumerable<Problem> InOrder(IEnumerable<Problem> problems) =>
        problems.Distinct().OrderBy(p => p.Place.File, StringComparer.Ordinal).ThenBy(p => p.Place.Line);
}
