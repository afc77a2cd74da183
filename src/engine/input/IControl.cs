namespace Vorlane.Engine;

/// <summary>
/// What a player operates, as the input sees it: a press gives it the keyboard, the pointer over it shows its cursor, and it hears the
/// keys that no text field takes.
/// </summary>
public interface IControl : IPlaced
{
    bool IsInteractable { get; }

    /// <summary>When false a press leaves the keyboard where it was.</summary>
    bool TakesFocus { get; }

    CursorShape Cursor { get; }

    internal void SetFocused(bool focused);

    /// <summary>True when it used the key.</summary>
    internal bool OnKey(Key key);
}
