namespace Vorlane.Engine;

/// <summary>The keys that the game reads, and the editing shortcuts, which the host maps from its platform's own.</summary>
public enum Key
{
    Other,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}
