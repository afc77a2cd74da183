namespace Vorlane.Engine;

/// <summary>A component that changes how its whole object is drawn, as a control swells, glows and fades under the pointer.</summary>
internal interface IDrawnFeedback
{
    /// <summary>The scale about the object's centre; 1 for none.</summary>
    float Swell { get; }

    float Glow { get; }

    float Opacity { get; }
}
