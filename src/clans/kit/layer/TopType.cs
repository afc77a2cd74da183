namespace Vorlane.Clans.Controller.Fragments;

/// <summary>The scope of a clans top.</summary>
public enum TopType
{
    Local = 0,
    World = 1,
    Recommendations = 2,
}
