namespace Vorlane.Clans.ViewModel.ContextMenu;

/// <summary>The icon, text key and colour of one kind of entry.</summary>
public sealed record MenuItemPreferences(string? Icon, string Text, Color TextColor);

/// <summary>How the standard entries of the clans' menus look.</summary>
public sealed record MenuBuilderPreferences(
    MenuItemPreferences ProfileMenuItem,
    MenuItemPreferences AnswerMenuItem,
    MenuItemPreferences PromoteMenuItem,
    MenuItemPreferences DemoteMenuItem,
    MenuItemPreferences KickMenuItem,
    MenuItemPreferences ClanMenuItem,
    MenuItemPreferences PinMessageMenuItem,
    MenuItemPreferences UnpinMessageMenuItem,
    MenuItemPreferences ExpandPinnedMessageMenuItem)
{
    /// <summary>This game's entries: the kit's icons, with the ones that act on a member in its role colours.</summary>
    public static MenuBuilderPreferences Default { get; } = new(
        new("icons/profile", "CLANS_MENU_PROFILE", Theme.Text),
        new("icons/reply", "CLANS_MENU_ANSWER", Theme.Text),
        new("icons/promote", "CLANS_MENU_PROMOTE", Theme.Gold),
        new("icons/demote", "CLANS_MENU_DEMOTE", Theme.Ice),
        new("icons/kick", "CLANS_MENU_KICK", Theme.Danger),
        new("icons/shield", "CLANS_MENU_CLAN", Theme.Text),
        new("icons/pin", "CLANS_MENU_PIN", Theme.Text),
        new("icons/unpin", "CLANS_MENU_UNPIN", Theme.Text),
        new("icons/expand", "CLANS_MENU_EXPAND", Theme.Text));
}
