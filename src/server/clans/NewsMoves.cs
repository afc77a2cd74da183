using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>
/// What each commit moves of the answers that watching games are held on: a clan's chat or place (its newest entry, its pinned text,
/// its end, who is in it or has applied), the world chat with its regions, a player's place (a membership, a role, an application, a
/// memory of a clan left). The writer's triggers name each as a topic, and a held question waits on its own topics alone.
/// </summary>
internal static class NewsMoves
{
    public const string World = "world";

    public static string Clan(long id) => FormattableString.Invariant($"clan {id}");

    public static string Player(long id) => FormattableString.Invariant($"player {id}");

    /// <summary>
    /// The temporary triggers on the writer's connection, which name the topics as <see cref="Clan"/>, <see cref="Player"/> and
    /// <see cref="World"/> do: nothing is stored in the file, and no other process needs them.
    /// </summary>
    public const string Triggers = $"""
        CREATE TEMP TRIGGER news_entry_added AFTER INSERT ON main.timeline
            BEGIN SELECT {Moved}(CASE WHEN NEW.clan_id IS NULL THEN '{World}' ELSE 'clan ' || NEW.clan_id END); END;
        CREATE TEMP TRIGGER news_entry_removed AFTER DELETE ON main.timeline
            BEGIN SELECT {Moved}(CASE WHEN OLD.clan_id IS NULL THEN '{World}' ELSE 'clan ' || OLD.clan_id END); END;
        CREATE TEMP TRIGGER news_clan_changed AFTER UPDATE OF pinned_entry, deleted ON main.clans BEGIN SELECT {Moved}('clan ' || NEW.id); END;
        CREATE TEMP TRIGGER news_clan_removed AFTER DELETE ON main.clans BEGIN SELECT {Moved}('clan ' || OLD.id); END;
        CREATE TEMP TRIGGER news_member_added AFTER INSERT ON main.clan_members
            BEGIN SELECT {Moved}('player ' || NEW.player_id), {Moved}('clan ' || NEW.clan_id); END;
        CREATE TEMP TRIGGER news_member_changed AFTER UPDATE OF player_id, clan_id, role ON main.clan_members
            BEGIN SELECT {Moved}('player ' || OLD.player_id), {Moved}('player ' || NEW.player_id), {Moved}('clan ' || OLD.clan_id),
                {Moved}('clan ' || NEW.clan_id); END;
        CREATE TEMP TRIGGER news_member_removed AFTER DELETE ON main.clan_members
            BEGIN SELECT {Moved}('player ' || OLD.player_id), {Moved}('clan ' || OLD.clan_id); END;
        CREATE TEMP TRIGGER news_memory_added AFTER INSERT ON main.clan_memories BEGIN SELECT {Moved}('player ' || NEW.player_id); END;
        CREATE TEMP TRIGGER news_memory_changed AFTER UPDATE ON main.clan_memories
            BEGIN SELECT {Moved}('player ' || OLD.player_id), {Moved}('player ' || NEW.player_id); END;
        CREATE TEMP TRIGGER news_memory_removed AFTER DELETE ON main.clan_memories BEGIN SELECT {Moved}('player ' || OLD.player_id); END;
        """;

    private const string Moved = Database.MovedFunction;
}
