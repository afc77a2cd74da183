using System.Collections.Concurrent;

namespace Vorlane.Pack;

/// <summary>What the steps of one run share. All of it may be used from several threads.</summary>
public sealed class PackContext(IReadOnlyList<string> sourceFolders, string cacheFolder)
{
    public SourceTree Sources { get; } = new(sourceFolders);
    public PackCache Cache { get; } = new(cacheFolder);
    public PackOutput Output { get; } = new();
    public TermTable Terms { get; } = new();
    public Problems Problems { get; } = new();

    /// <summary>Works on the items in parallel. A <see cref="ContentException"/> is reported, and the other items go on.</summary>
    public void ForEach<T>(IEnumerable<T> items, Action<T> work) =>
        Parallel.ForEach(
            Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            item => Problems.Collect(() => work(item)));
}
