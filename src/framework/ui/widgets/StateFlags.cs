namespace Vorlane.UI;

/// <summary>The one state that a widget's flags ask for: raising a flag lowers the others.</summary>
internal sealed class StateFlags(Action changed)
{
    public VisualState? Raised { get; private set; }

    public bool this[VisualState flag]
    {
        get => Raised == flag;
        set
        {
            if (this[flag] == value)
                return;

            Raised = value ? flag : null;
            changed();
        }
    }
}
