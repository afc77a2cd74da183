namespace Vorlane.UI;

/// <summary>What a button or a group of graphics shows, beyond hover and press.</summary>
public enum VisualState
{
    Undefined = -1,
    Normal = 0,
    Loading = 1,
    Success = 2,
    Error = 3,
    Disabled = 4,
}
