namespace Vorlane.Resolutor;

/// <summary>A source of the decision how large the interface is drawn.</summary>
public interface IScaleSelector
{
    Scale GraphicScale { get; }

    /// <summary>Screen pixels to the unit; not always a whole number.</summary>
    float CurrentScale { get; }

    void DetectScale();
}
