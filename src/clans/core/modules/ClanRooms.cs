namespace Vorlane.Clans.Modules;

/// <summary>
/// What the rooms above the core bring to it: how each of their modules is built, and their own views and settings, which the core
/// holds by type and hands on without knowing them. Each room registers its own pieces; a game may then put others in their place.
/// </summary>
public sealed class ClanRooms
{
    private readonly Dictionary<Type, Func<ClanModulesFactory, ClanModule>> modules = [];
    private readonly Dictionary<Type, object> pieces = [];

    /// <summary>How the module that the core knows as <typeparamref name="TSlot"/> is built, in place of any registered before.</summary>
    public ClanRooms Build<TSlot, TModule>(Func<ClanModulesFactory, TModule> build) where TSlot : class where TModule : ClanModule, TSlot
    {
        modules[typeof(TSlot)] = build;
        return this;
    }

    /// <summary>A room's view or setting, in place of any held of the same type.</summary>
    public ClanRooms Put<T>(T piece) where T : class
    {
        pieces[typeof(T)] = piece;
        return this;
    }

    /// <summary>The piece of that type, or none when no room has put one.</summary>
    public T? Get<T>() where T : class => pieces.TryGetValue(typeof(T), out var piece) ? (T)piece : null;

    /// <summary>The module known as <typeparamref name="TSlot"/>, built; none when no room registered it.</summary>
    internal TSlot? Make<TSlot>(ClanModulesFactory factory) where TSlot : class =>
        modules.TryGetValue(typeof(TSlot), out var build) ? (TSlot)(object)build(factory) : null;
}
