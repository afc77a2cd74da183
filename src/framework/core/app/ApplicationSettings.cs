using Vorlane.Utils;

namespace Vorlane.GameCore.Configurations;

/// <summary>What is fixed for the app as a whole.</summary>
public sealed record ApplicationSettings
{
    public ScreenSettings Screen { get; init; } = new();
}

/// <summary>Screens read the orientation to choose between their portrait and landscape layouts.</summary>
public sealed record ScreenSettings
{
    public ScreenOrientation TargetOrientation { get; init; } = ScreenOrientation.Portrait;
}
