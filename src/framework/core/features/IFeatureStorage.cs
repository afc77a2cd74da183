namespace Vorlane.GameCore.Features;

/// <summary>The features of the app. Each adds an accessor of its own as an extension, such as <c>Alerts()</c>.</summary>
public interface IFeatureStorage
{
    /// <summary>In build order.</summary>
    IReadOnlyList<Feature> AllFeatures { get; }

    /// <summary>The first feature that is a <typeparamref name="T"/>; null when none was built.</summary>
    T? GetFeature<T>() where T : class;
}
