using System.Globalization;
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
    public static readonly string[] Titles =
    [
        "Lantern Keepers", "Tea at Six", "The Ink Wells", "Moth and Candle", "Midnight Readers", "Paper Lanterns", "The Last Chapter",
        "Quiet Library", "Salt and Ink", "Harbour Lights", "Les Marque-pages", "Книжный клуб", "Rose Garden Club", "The Plot Twist",
        "Velvet Pages", "Nightingale Inn", "Le Thé de cinq heures", "Северный ветер", "Golden Quill", "Foxglove Society",
        "Starlit Letters", "Лунная гавань", "Café des Lettres", "The Epilogue", "Silver Bookmark", "Night Owls",
    ];

    private static readonly string[] Countries = ["gb", "fr", "ru", "de", "us"];

    public static ClanCore Core => ClanCore.Instance!;

    public static void Register(string nickname, string country = "fr")
    {
        var players = VLGC.Features.GameServer()!.PlayerCore;
        players.RegisterPlayer(nickname, null, country, null, null);
        Stage.RunUntil(() => players.Registered);
        Succeed((done, fail) => Core.FullStateInitialize(false, done, fail));
    }

    /// <summary>Each by a player of its own, in this order, so that with equal scores the last stands last.</summary>
    public static List<string> FoundMany(TestServer server, int count, string? country = null) =>
        [.. Enumerable.Range(0, count).Select(i => Found(ClansPeer.Create(server), Titles[i % Titles.Length], country ?? Countries[i % Countries.Length],
            icon: (i % 16) + 1))];

    public static string Found(ClansPeer founder, string title, string country, bool isPublic = true, int icon = 3, double requirement = 0) =>
        (string)founder.Command("clan/create", founder.Id, ("clan[player_id]", founder.Id), ("clan[title]", title), ("clan[description]", ""),
            ("clan[is_public]", isPublic ? "1" : "0"), ("clan[icon]", $$"""{"t":0,"id":{{icon}}}"""), ("clan[country]", country),
            ("clan[join_requirement]", requirement.ToString(CultureInfo.InvariantCulture)))["response"]!["id"]!;

    /// <summary>As from the clan's card: the clan is loaded first.</summary>
    public static void Join(string clanId)
    {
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

    private static IEnumerable<SceneObject> All() =>
        Scenes.All.Append(Scenes.Persistent).Distinct().SelectMany(scene => scene.Root.Subtree(includeInactive: true));

    public static string Text(string key) => VLGC.Features.Localization().Get(key);

    public static void Succeed(Action<Block, FailBlock> operation)
    {
        var done = false;
        operation(() => done = true, (code, message) => Assert.Fail($"{code}: {message}"));
        Stage.RunUntil(() => done);
    }
}
