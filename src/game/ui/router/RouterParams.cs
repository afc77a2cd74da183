namespace Vorlane.Game.UI;

/// <summary>The screens of one game mode. Numbered as the modes are.</summary>
public enum RouterType
{
    Menu = 0,
    Story = 1,
}

/// <summary>One row of the router's table.</summary>
/// <param name="Asset">The template. Its root carries a canvas and, as a rule, a <see cref="BasePanel"/>.</param>
public sealed record RouterItem(RouterLink Link, RouterType Type, Func<Component> Asset)
{
    /// <summary>Opens by itself when its mode begins.</summary>
    public bool IsDefault { get; init; }

    /// <summary>Stays for the whole mode, outside the history.</summary>
    public bool AlwaysView { get; init; }

    /// <summary>A draw order of its own, instead of its place in the history.</summary>
    public int? SortOrder { get; init; }
}

/// <summary>The router's table. A link resolves to its first row, and a mode's default screens open in this order.</summary>
public sealed class RouterParams(params IReadOnlyList<RouterItem> routerItems)
{
    public RouterItem? GetLink(RouterLink link) => routerItems.FirstOrDefault(item => item.Link == link);

    public List<RouterItem> GetLinksByType(RouterType type, bool isDefault) =>
        [.. routerItems.Where(item => item.Type == type && (item.IsDefault || !isDefault))];
}
