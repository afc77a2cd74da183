namespace Vorlane.Bench;

/// <summary>What a pilot noted, in order.</summary>
internal sealed record Readings(IEnumerable<(string Name, double Value)> All)
{
    public double[] this[string name] => [.. All.Where(reading => reading.Name == name).Select(reading => reading.Value)];

    public double Median(string name) => Figure.Percentile(this[name], 0.5);

    /// <summary>Of readings over windows of one length, the reading over all of them together.</summary>
    public double Mean(string name) => this[name].Average();
}
