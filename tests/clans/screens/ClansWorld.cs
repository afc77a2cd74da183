/*
 * Fills the test server with other players and their clans, and moves the device's own player
 * among them. Peer and Found speak to the server directly, so the game learns of their work only
 * when it next asks. Register, Join and OpenTops go through the running game instead: they start
 * an operation, then run the stage until its callback or a fixed time has passed. A test therefore
 * launches the game first, registers the player, and only then joins clans or opens pages.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Tests;

/// <summary>Clans that other players found through the protocol, and the ways into the pages over them.</summary>
internal static class ClansWorld
{
    /// <summary>
    /// FoundMany takes titles by index modulo the length, so 26 clans get distinct titles and the
    /// 27th repeats "Lantern Keepers". Latin titles with accents and Cyrillic ones are mixed in, so
    /// pages are drawn with both scripts.
    /// </summary>
    public static readonly string[] Titles =
    [
        "Lantern Keepers", "Tea at Six", "The Ink Wells", "Moth and Candle", "Midnight Readers", "Paper Lanterns", "The Last Chapter",
        "Quiet Library", "Salt and Ink", "Harbour Lights", "Les Marque-pages", "Книжный клуб", "Rose Garden Club", "The Plot Twist",
        "Velvet Pages", "Nightingale Inn", "Le Thé de cinq heures", "Северный ветер", "Golden Quill", "Foxglove Society",
        "Starlit Letters", "Лунная гавань", "Café des Lettres", "The Epilogue", "Silver Bookmark", "Night Owls",
    ];

    /// <summary>
    /// Cycled in step with the titles when FoundMany is given no country: index 0 is gb, index 5 is
    /// gb again.
    /// </summary>
    private static readonly string[] Countries = ["gb", "fr", "ru", "de", "us"];

    /// <summary>
    /// Shared by the tests of the whole process. A zero pooled lifetime keeps a connection from
    /// being reused for a later request, and UseProxy = false sends requests straight to the server
    /// whatever proxy the machine has set.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    /// <summary>
    /// Valid only once a launched game has created the core; before that the null passes through
    /// here and fails at the caller's first use.
    /// </summary>
    public static ClanCore Core => ClanCore.Instance!;

    /// <summary>Another player with a nickname, an avatar, a country and a score on the game server.</summary>
    public static ClansPeer Peer(TestServer server, string nickname, string country, int icon, double score)
    {
        var peer = ClansPeer.Create(server);
        // Formatted once and culture-free, because the same text is both hashed into the key and
        // sent as the score; two differing spellings would give a key that does not match the
        // fields.
        var scoreText = score.ToString(CultureInfo.InvariantCulture);
        var salt = RandomNumberGenerator.GetHexString(6, lowercase: true);
        var time = server.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        // The signature covers salt, player id, score, the player's key, time and the server's
        // secret, joined in exactly this order. Salt and time also travel as fields, so the server
        // can build the same hash; changing a value or the order here means changing both sides.
        var key = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(salt + peer.Id + scoreText + peer.Key + time + TestServer.Secrets.GameServer)));
        Post($"{server.Address}/game/player/update", ("Player[player_id]", peer.Id), ("Player[score]", scoreText), ("Player[nick]", nickname),
            ("Player[icon]", $$"""{"t":0,"id":{{icon}}}"""), ("Player[country]", country), ("rand_key", salt), ("time", time), ("key", key));
        return peer;
    }

    /// <summary>Someone opened the player's link.</summary>
    public static void Click(string link) => Task.Run(() => Http.GetAsync(link)).GetAwaiter().GetResult().Dispose();

    public static void Register(string nickname, string country = "fr")
    {
        var players = VLGC.Features.GameServer()!.PlayerCore;
        // Registration finishes over later frames, so the stage runs until Registered turns true.
        // Only then is the clans' state initialised, as it is loaded for the player just
        // registered.
        players.RegisterPlayer(nickname, null, country, null, null);
        Stage.RunUntil(() => players.Registered);
        Succeed((done, fail) => Core.FullStateInitialize(false, done, fail));
    }

    /// <summary>Each by a player of its own, in this order, so that with equal scores the last stands last.</summary>
    public static List<string> FoundMany(TestServer server, int count, string? country = null) =>
        [.. Enumerable.Range(0, count).Select(i => Found(ClansPeer.Create(server), Titles[i % Titles.Length], country ?? Countries[i % Countries.Length],
            icon: (i % 16) + 1))];

    /// <summary>
    /// Creates the clan as the founder and returns the id from the reply's "response" object. A
    /// reply without one throws here, so a refused founding stops the test at once.
    /// </summary>
    public static string Found(ClansPeer founder, string title, string country, bool isPublic = true, int icon = 3, double requirement = 0) =>
        (string)founder.Command("clan/create", founder.Id, ("clan[player_id]", founder.Id), ("clan[title]", title), ("clan[description]", ""),
            ("clan[is_public]", isPublic ? "1" : "0"), ("clan[icon]", $$"""{"t":0,"id":{{icon}}}"""), ("clan[country]", country),
            ("clan[join_requirement]", requirement.ToString(CultureInfo.InvariantCulture)))["response"]!["id"]!;

    /// <summary>As from the clan's card: the clan is loaded first.</summary>
    public static void Join(string clanId)
    {
        // Filled by the load's callback. The first Succeed returns only after that callback has
        // run, so JoinClan below receives the loaded clan and not null.
        Clan? clan = null;
        Succeed((done, fail) => Core.State.ClanCache!.LoadClanAsync(clanId, force: true, loaded =>
        {
            clan = loaded;
            done();
        }, fail));
        Succeed((done, fail) => Core.JoinClan(clan, done, fail));
    }

    public static ClanTopFragment OpenTops(TopType scope)
    {
        // Pushes the page, then gives it two seconds to slide in and load. If no live page of the
        // type exists by then, the null goes back to the caller despite the non-null return type.
        ClansStage.Screens.CorePanels.PushFragment(stack => stack.ShowClanTop(scope));
        Stage.Run(2);
        return Page<ClanTopFragment>()!;
    }

    /// <summary>The topmost page of that type on screen.</summary>
    public static T? Page<T>() where T : Fragment =>
        Scenes.FindAll<T>().LastOrDefault(page => !page.IsDestroyed);

    /// <summary>The last object of that name, shown or not, inside the last object named <paramref name="within"/>.</summary>
    public static SceneObject Find(string within, string name) =>
        All().Last(node => node.Name == within).Subtree(includeInactive: true).Last(node => node.Name == name);

    /// <summary>
    /// Distinct keeps the persistent scene from being walked twice should Scenes.All already hold
    /// it. It comes last otherwise, so Find prefers its objects over those of the same name
    /// elsewhere.
    /// </summary>
    private static IEnumerable<SceneObject> All() =>
        Scenes.All.Append(Scenes.Persistent).Distinct().SelectMany(scene => scene.Root.Subtree(includeInactive: true));

    public static string Text(string key) => VLGC.Features.Localization().Get(key);

    /// <summary>
    /// Turns a callback operation into a blocking step. A callback that fires at once works too,
    /// since the flag is then already set when the wait begins; a failure ends the test with its
    /// code and message.
    /// </summary>
    public static void Succeed(Action<Block, FailBlock> operation)
    {
        var done = false;
        operation(() => done = true, (code, message) => Assert.Fail($"{code}: {message}"));
        Stage.RunUntil(() => done);
    }

    // Blocking, and off the game's loop, which the test drives itself.
    private static void Post(string url, params (string Name, string Value)[] fields)
    {
        IEnumerable<(string Name, string Value)> all = [.. fields, ("os", "and"), ("app_version", "1.0.0"), ("rev", "1.0.0")];
        using var content = new FormUrlEncodedContent(all.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        Task.Run(async () =>
        {
            using var reply = await Http.PostAsync(url, content).ConfigureAwait(false);
            var answer = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            // Looks for a zero error code in the body, not at the HTTP status, so a refusal sent
            // with status 200 still fails the test.
            Assert.Contains("\"error_code\":0", answer, StringComparison.Ordinal);
        }).GetAwaiter().GetResult();
    }
}
