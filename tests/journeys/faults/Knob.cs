using System.Globalization;

namespace Vorlane.Journeys;

/// <summary>The environment variables that turn a short check into a long one; docs/faults.md lists them.</summary>
internal static class Knob
{
    public static int Read(string name, int usual) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : usual;
}
