namespace Vorlane.Engine;

/// <summary>Makes its object's rectangle stop the pointer: a picture or a control may, and the hit test looks for it.</summary>
public interface IHitArea
{
    bool CatchesTaps { get; }
}
