/*
 * Walks one player through the world chat and the sticker panel once per language, taking a
 * picture at each stop. RegisterIn gets the player into the clans, and the test then joins a
 * seeded clan and opens the world chat. Look takes the picture and notes each text that overflows
 * in a list shared by the whole walk. The list is judged at the very end, so a single run delivers
 * all pictures and names every overflow it met.
 */
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller.Chat.Stickers;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;

namespace Vorlane.Clans.Tests;

/// <summary>Pictures of the world chat, its introduction and the sticker panel in each language, on a seeded world; no text may overflow.</summary>
public sealed class WorldChatGalleryTests : ChatStage
{
    public static TheoryData<string> Languages => ["en", "ru", "fr"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_world_chat_and_the_sticker_panel(string code)
    {
        // The world and the language are set before the launch, so the game meets both from its
        // first screen.
        Server.Operator.SeedWorld();
        Translations.Language = Language.Find(code)!;
        Launch("""{ "init_crystals": 30 }""");
        // Language codes serve as country codes too, except that English plays in "us"; "fr" and
        // "ru" stay as they are.
        var country = code == "en" ? "us" : code;
        RegisterIn(country);
        // A closed clan would only take a request and a full one would refuse, so the clan must be
        // public and have a free place.
        var clan = Server.Operator.ListClans().First(entry => entry.Country == country && entry.IsPublic && entry.Members < entry.Capacity);
        Assert.Equal(0, Outcome((done, fail) => Core.JoinClan(new Clan(clan.Id), done, fail)));
        Revalidate();
        List<string> overflowing = [];

        Core.ShowGlobalChat();
        Run(2);
        Look($"clans_world_intro_{code}", overflowing);
        Tap("agreeButton");
        Run(2);
        Look($"clans_world_chat_{code}", overflowing);
        Tap("countryButton");
        Run(2);
        Look($"clans_world_region_{code}", overflowing);
        // With the region filter on, each message shown must belong to the player's country; Flag
        // reads it from whichever kind of message it is.
        Assert.All(Scenes.Find<GlobalChatPanel>()!.Feed.ShowedMessages.OfType<GlobalChatMessage>(), message => Assert.Contains(country, Flag(message)));
        Tap("clanSendToggle");
        Run(0.5);
        Look($"clans_world_advert_{code}", overflowing);

        // Typing hides neither the card's toggle nor the send button.
        Tap("writeMessageButton");
        Type(code == "ru" ? "Кто читает сегодня?" : code == "fr" ? "Qui lit ce soir ?" : "Who is reading tonight?");
        Run(0.5);
        Look($"clans_world_typing_{code}", overflowing);
        // Being drawn is not enough: each of the two must also be tappable while the keyboard is
        // in use.
        Assert.All((string[])["clanSendToggle", "submitButton"], name => Assert.Contains(ScreenSurvey.Take(), seen => seen.Object.Name == name && seen.Tappable));
        Press(Key.Escape);
        Run(0.5);
        Tap("closeButton");
        Run(1.5);

        var landing = Scenes.Find<LandingClanPanel>()!;
        // Closes one fragment per turn until the panel reports that none is left, with half a
        // second for each to go. The clan's own chat can then be shown on a clear panel.
        while (landing.CloseCurrentFragment())
            Run(0.5);
        landing.ShowClanActualState();
        Run(2);
        Tap("openStickerPanelButton");
        Run(1);
        Look($"clans_stickers_{code}", overflowing);
        Tap(Scenes.Find<StickerPanelController>()!.Views.StickersController.StickerButtons!.ElementAt(1));
        Run(1);
        Look($"clans_stickers_buy_{code}", overflowing);
        // Joined into the message, so a failure lists each picture together with the text that did
        // not fit in it.
        Assert.True(overflowing.Count == 0, string.Join(" | ", overflowing));
    }

    private static void RegisterIn(string country)
    {
        var players = VLGC.Features.GameServer()!.PlayerCore;
        players.RegisterPlayer(country == "ru" ? "Аня" : "Anna", null, country, null, null);
        // Registration is answered by the server, so the clans are opened only once it has gone
        // through.
        RunUntil(() => players.Registered);
        Screens.OpenClans();
        Run(2);
    }

    /// <summary>
    /// A player's message carries its country in the address of the flag picture, an advert in the
    /// data of its clan. The caller searches for the code inside this text, so a longer address
    /// does no harm.
    /// </summary>
    private static string Flag(GlobalChatMessage message) => message switch
    {
        GlobalMessage text => text.CountryImage?.Address ?? "",
        GlobalClanMessage advert => advert.ClanView.Info?.ClanCountry ?? "",
        _ => "",
    };

    /// <summary>
    /// Never fails by itself. The picture's name goes in front of each text, as the same words can
    /// appear at several stops.
    /// </summary>
    private static void Look(string name, List<string> overflowing)
    {
        Shot(name);
        overflowing.AddRange(ScreenSurvey.Take().Where(seen => seen.Overflows).Select(seen => $"{name}: {seen.Text}"));
    }
}
