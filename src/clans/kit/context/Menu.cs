namespace Vorlane.Clans.ViewModel.ContextMenu;

/// <summary>What a context menu offers, in order. Built with <see cref="Builder"/>.</summary>
public sealed class Menu(IEnumerable<MenuItem>? items = null)
{
    public IReadOnlyList<MenuItem> Items { get; } = [.. items ?? []];

    /// <summary>Keeps its items between menus; <see cref="Build"/> copies them.</summary>
    public sealed class Builder(MenuBuilderPreferences preferences)
    {
        private readonly LinkedList<MenuItem> items = new();

        public bool HasItems => items.Count > 0;

        public Builder Reset()
        {
            items.Clear();
            return this;
        }

        public Menu Build() => new(items);

        public Builder AddMenuItem(MenuItemPreferences look, Block? onSelect)
        {
            items.AddLast(new IconTextMenuItem(look.Icon, look.Text, look.TextColor, onSelect));
            return this;
        }

        /// <summary>Puts the player's header first, in place of an earlier one; with the default item, a profile entry goes last too.</summary>
        public Builder AddPlayerMenuItem(string playerId, Block? onSelect, bool withDefaultItem)
        {
            if (items.First?.Value is ProfileMenuItem)
                items.RemoveFirst();
            items.AddFirst(new ProfileMenuItem(playerId, onSelect));
            return withDefaultItem ? AddProfileItem(onSelect) : this;
        }

        public Builder AddProfileItem(Block? onSelect) => AddMenuItem(preferences.ProfileMenuItem, onSelect);

        public Builder AddAnswerItem(Block? onSelect) => AddMenuItem(preferences.AnswerMenuItem, onSelect);

        public Builder AddPromoteItem(Block? onSelect) => AddMenuItem(preferences.PromoteMenuItem, onSelect);

        public Builder AddDemoteItem(Block? onSelect) => AddMenuItem(preferences.DemoteMenuItem, onSelect);

        public Builder AddKickItem(Block? onSelect) => AddMenuItem(preferences.KickMenuItem, onSelect);

        public Builder AddClanItem(Block? onSelect) => AddMenuItem(preferences.ClanMenuItem, onSelect);

        public Builder AddPinMessageItem(Block? onSelect) => AddMenuItem(preferences.PinMessageMenuItem, onSelect);

        public Builder AddUnpinMessageItem(Block? onSelect) => AddMenuItem(preferences.UnpinMessageMenuItem, onSelect);

        public Builder AddExpandPinnedMessageItem(Block? onSelect) => AddMenuItem(preferences.ExpandPinnedMessageMenuItem, onSelect);

        public Builder AddCustomMenuItem(string? icon, string text, Color color, Block? onSelect)
        {
            items.AddLast(new IconTextMenuItem(icon, text, color, onSelect));
            return this;
        }
    }
}
