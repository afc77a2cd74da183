using System.Text;
using Vorlane.Server.Backend;
using Vorlane.Server.Clans;
using Vorlane.Server.Exchange;
using Vorlane.Server.Games;
using Vorlane.Server.Players;
using Vorlane.Server.Referrals;
using Vorlane.Server.Storage;

namespace Vorlane.Server;

/// <summary>
/// All that an operator can do. It works on the database, whether or not a server is running on it, and a running one follows at once.
/// An order that cannot be carried out throws <see cref="RefusedException"/> and changes nothing.
/// </summary>
public sealed class ServerOperator : IDisposable
{
    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly ClanRules rules;

    /// <summary>Opens the database in a server's data folder, creating it when there is none.</summary>
    public ServerOperator(string dataFolder) : this(Database.Open(dataFolder, upgraded: OtherGames.Upgraded), TimeProvider.System, new ClanRules())
    {
    }

    internal ServerOperator(Database database, TimeProvider clock, ClanRules rules)
    {
        this.database = database;
        this.clock = clock;
        this.rules = rules;
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Writes into the file the read marks and online times that the server has noted and not yet written, which it otherwise does a
    /// moment later: for whoever reads the file itself.
    /// </summary>
    internal void WriteMarks() => database.WriteMarks();

    public Switches GetSwitches() => database.Transact(SwitchTable.Read);

    /// <summary>For example <c>SetSwitches(now => now with { UseLocalFiles = true })</c>.</summary>
    public void SetSwitches(Func<Switches, Switches> change) => database.Transact(db => SwitchTable.Write(db, change(SwitchTable.Read(db))));

    /// <summary>Publishes files, by name, to a player group. Without a version the pack takes the group's next one.</summary>
    /// <param name="check">Whether to refuse a file that the game could not start with; only a test of a broken server leaves it out.</param>
    /// <exception cref="RefusedException">A file is one that the game could not start with.</exception>
    public Pack PublishPack(IReadOnlyDictionary<string, byte[]> files, int? version = null, int group = 1, bool check = true)
    {
        foreach (var (name, bytes) in files.Where(_ => check))
            PackCheck.Check(name, bytes);

        var archive = PackArchive.Build(files);
        return database.Transact(db => Packs.Publish(db, archive, version, group));
    }

    /// <inheritdoc cref="PublishPack(IReadOnlyDictionary{string, byte[]}, int?, int, bool)"/>
    public Pack PublishPack(IReadOnlyDictionary<string, string> texts, int? version = null, int group = 1, bool check = true) =>
        PublishPack(texts.ToDictionary(file => file.Key, file => Encoding.UTF8.GetBytes(file.Value)), version, group, check);

    public IReadOnlyList<Pack> ListPacks() => database.Transact(Packs.All);

    /// <summary>The reward is JSON, such as <c>{"add":{"crystal":50}}</c>.</summary>
    public void AddCode(string code, string reward) => database.Transact(db => BonusCodes.Add(db, code, reward));

    /// <summary>Also forgets who has used the code.</summary>
    public void RemoveCode(string code) => database.Transact(db => BonusCodes.Remove(db, code));

    public IReadOnlyList<BonusCodeEntry> ListCodes() => database.Transact(BonusCodes.All);

    /// <summary>The player's game uploads its save the next time it asks, under the name "save_id" and the id.</summary>
    public void RequestSave(string playerId) => database.Transact(db => Saves.Request(db, playerId));

    /// <summary>The zip as the game uploaded it.</summary>
    public byte[] GetSave(string name) => database.Transact(db => Saves.Get(db, name));

    /// <summary>Leaves a zip for a player to import by its name. Uploads of the same name are another matter.</summary>
    public void PutSave(string name, byte[] archive) => database.Transact(db => Saves.Put(db, name, archive, Now, sent: true));

    public IReadOnlyList<SaveEntry> ListSaves() => database.Transact(Saves.All);

    public Player GetPlayer(string playerId) => database.Transact(db => PlayerTable.Get(db, playerId));

    public IReadOnlyList<Player> ListPlayers() => database.Transact(PlayerTable.All);

    /// <summary>Earns the inviter one reward, and gives the id of the installation.</summary>
    public string RecordInstall(string inviterId, string installerId) =>
        database.Transact(db => Invitations.RecordInstall(db, PlayerTable.Get(db, inviterId), installerId, Now));

    /// <summary>Gives the id of the new banner.</summary>
    public long AddGame(string name, string link, byte[] png) => database.Transact(db => OtherGames.Add(db, name, link, png));

    public void RemoveGame(long id) => database.Transact(db => OtherGames.Remove(db, id));

    public void NameGame(long id, string language, string name) => database.Transact(db => OtherGames.Name(db, id, language, name));

    public IReadOnlyList<OtherGame> ListGames() => database.Transact(db => OtherGames.All(db));

    /// <summary>Every clan, the disbanded among them, by id.</summary>
    public IReadOnlyList<ClanEntry> ListClans() => database.Transact(ClanOrders.All);

    /// <summary>Disbands a clan as its administrator would: each member is told so.</summary>
    public void DeleteClan(string clanId) => database.Transact(db => ClanOrders.Delete(db, clanId, Now));

    /// <summary>Adds to the perk points that a clan may spend, and tells its chat.</summary>
    public void GrantPerkPoints(string clanId, long points) => database.Transact(db => ClanOrders.GrantPoints(db, clanId, points, Now, rules));

    /// <summary>Sets a clan badge at a level, which its chat announces; level 0 takes it away.</summary>
    public void SetClanBadge(string clanId, string badgeId, int level) =>
        database.Transact(db => ClanOrders.SetBadge(db, clanId, badgeId, level, Now));

    /// <summary>Writes a notice of the administration into a clan's chat.</summary>
    public void PostClanNotice(string clanId, string text) => database.Transact(db => ClanOrders.Notice(db, clanId, text, Now));

    /// <summary>
    /// Plans battles from <paramref name="start"/> for <paramref name="length"/>, between the given clans or, without any, between all
    /// clans with members, matched by score. Gives the battles' ids.
    /// </summary>
    public IReadOnlyList<long> ScheduleBattle(DateTimeOffset start, TimeSpan length, IReadOnlyCollection<string>? clanIds = null) =>
        database.Transact(db => ClanOrders.ScheduleBattle(db, start.ToUnixTimeSeconds(), (long)length.TotalSeconds, clanIds, rules));

    /// <summary>Fills a database that has no clans with a world of clans, players and chats. Gives the number of clans made.</summary>
    public int SeedWorld() => database.Transact(db => WorldSeed.Plant(db, Now, rules));

    public void Dispose() => database.Dispose();
}
