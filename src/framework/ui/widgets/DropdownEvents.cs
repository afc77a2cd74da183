namespace Vorlane.UI;

/// <summary>Reports when the list of the dropdown on its object opens or closes, and once, in its first frame, how it is.</summary>
public sealed class DropdownEvents : Component
{
    private bool? wasOpen;

    public event Block<bool>? OnDropdownStateChanged;

    protected override void OnUpdate()
    {
        var open = Object.Require<Dropdown>().IsOpen;
        if (open == wasOpen)
            return;

        wasOpen = open;
        OnDropdownStateChanged.SafeInvoke(open);
    }
}
