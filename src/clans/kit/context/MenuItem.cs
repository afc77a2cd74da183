namespace Vorlane.Clans.ViewModel.ContextMenu;

/// <summary>One entry of a context menu; choosing it closes the menu first, then runs <see cref="OnSelect"/>.</summary>
public abstract class MenuItem(Block? onSelect)
{
    public Block? OnSelect { get; } = onSelect;
}

/// <summary>An icon, by its picture's address, and a text key, drawn in a colour of their own.</summary>
public sealed class IconTextMenuItem(string? icon, string text, Color textColor, Block? onSelect) : MenuItem(onSelect)
{
    public string? Icon { get; } = icon;

    public string Text { get; } = text;

    public Color TextColor { get; } = textColor;
}

/// <summary>The player a menu is about, drawn as a header from the profile cache.</summary>
public sealed class ProfileMenuItem(string playerId, Block? onSelect) : MenuItem(onSelect)
{
    public string PlayerId { get; } = playerId;
}
