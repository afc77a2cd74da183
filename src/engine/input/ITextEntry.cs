namespace Vorlane.Engine;

/// <summary>A control that takes typed text: while it has the keyboard the host keeps text entry on, and every key goes to it.</summary>
public interface ITextEntry : IControl
{
    internal void Press(Key key, bool shift);

    internal void Insert(string typed);

    internal void Compose(string pending);
}
