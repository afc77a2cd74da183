using System.Globalization;

namespace Vorlane.Bench;

/// <summary>One measurement and its goal, if it has one. A missed goal is printed, never an error: machines differ.</summary>
internal sealed record Figure(string Name, double Value, string Unit = "", double? AtMost = null, double? AtLeast = null)
{
    /// <summary>The sample that this share of them does not exceed: 0.5 gives the median.</summary>
    public static double Percentile(IReadOnlyCollection<double> samples, double share) =>
        samples.Count == 0 ? double.NaN : samples.Order().ElementAt((int)Math.Ceiling(share * samples.Count) - 1);

    public override string ToString()
    {
        var goal = (AtMost, AtLeast) switch
        {
            ({ } most, _) => Goal(Value <= most, "at most", most),
            (_, { } least) => Goal(Value >= least, "at least", least),
            _ => "",
        };
        return $"{Name,-56}{Text(Value),10} {Unit,-4}{goal}".TrimEnd();
    }

    private static string Goal(bool met, string bound, double value) => $"  {(met ? "met" : "MISSED")}: {bound} {Text(value)}";

    private static string Text(double value) => value.ToString(value < 100 ? "0.##" : "#,0", CultureInfo.InvariantCulture);
}
