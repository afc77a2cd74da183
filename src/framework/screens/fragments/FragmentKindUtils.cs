namespace Vorlane.GameCore.Features.Screens.Utils;

/// <summary>Numbers all kinds of page in one row: the framework's, the players', the clans', and then a game's plain integers.</summary>
public static class FragmentKindUtils
{
    public static int GetCoreFragmentsCount() => (int)CoreFragmentKind.FragmentsCount;

    public static int GetPlayerFragmentsCount() => (int)PlayerFragmentKind.FragmentsCount;

    public static int GetClansFragmentsCount() => (int)ClanFragmentKind.FragmentsCount;

    /// <exception cref="InvalidCastException">The kind is of none of the four families.</exception>
    public static int GetFragmentId<T>(T kind) where T : struct => kind switch
    {
        CoreFragmentKind core => (int)core,
        PlayerFragmentKind player => GetCoreFragmentsCount() + (int)player,
        ClanFragmentKind clan => GetCoreFragmentsCount() + GetPlayerFragmentsCount() + (int)clan,
        int game => GetCoreFragmentsCount() + GetPlayerFragmentsCount() + GetClansFragmentsCount() + game,
        _ => throw new InvalidCastException($"{typeof(T).Name} is not a kind of page."),
    };
}
