using System.Globalization;

namespace Vorlane.Journeys;

// The clans, as a player reaches them from the menu's tab.
public sealed partial class Game
{
    private const string Registration = "/registerPanel/";
    private const string Landing = "landing/content/ground/safeArea/header/profileButton";
    private const string Rankings = "/pages/clanTop/";
    private const int StripDrags = 7;
    private const int MostStickerScreens = 12;

    /// <summary>
    /// Taps the clans tab and ends on the landing. A player who has not introduced themselves does so first with
    /// <paramref name="nickname"/>, and the clans that a newcomer's first landing opens over itself are closed.
    /// </summary>
    public async Task<Game> OpenClans(string? nickname = null)
    {
        await Tap("clansTab");
        var nodes = await WaitUntil(nodes => nodes.Any(node => node.Path.Contains(Registration) || Lands(node)), "the clans or the registration");
        if (nodes.Any(node => node.Path.Contains(Registration)))
        {
            Assert.NotNull(nickname);
            await Tap("nickname/field").ThenType(nickname).Then("nextButton").Then("saveButton");
            nodes = await WaitUntil(nodes => nodes.Any(Lands), "the clans");
        }

        if (nodes.Any(node => node.Path.Contains(Rankings)))
            await Tap("backButton");
        return await OnLanding();
    }

    /// <summary>Waits until the landing is at the front, with no page over it.</summary>
    public async Task<Game> OnLanding()
    {
        await Find(node => node.Tappable && node.Path.Contains(Landing, StringComparison.Ordinal), "the clans' landing");
        return this;
    }

    /// <summary>On the editor that founds a clan: founds one with the name, open to all or on request. Ends on the landing.</summary>
    public async Task<Game> FoundClan(string title, bool onRequest = false)
    {
        await Tap("nameField/field").ThenType(title);
        if (onRequest)
            await ScrollTo("privateToggle").ThenTap("privateToggle");
        await Tap("submitButton");
        return await WearNewBadge();
    }

    /// <summary>Founding a clan earns a badge: puts it on, then waits for the clan's chat.</summary>
    public async Task<Game> WearNewBadge()
    {
        // One dialog for each badge that the founding earned, one after the other.
        while (true)
        {
            var nodes = await WaitUntil(nodes => nodes.Any(node => node.Tappable && (node.Path.EndsWith("writeMessageButton", StringComparison.Ordinal)
                || node.Path.Contains("newPlayerBadgeDialog/", StringComparison.Ordinal))), "the clan's chat or a new badge");
            if (nodes.FirstOrDefault(node => node.Tappable && node.Path.Contains("newPlayerBadgeDialog/", StringComparison.Ordinal)
                && node.Path.EndsWith("confirmButton", StringComparison.Ordinal)) is not { } wear)
            {
                if (!nodes.Any(node => node.Path.Contains("newPlayerBadgeDialog/", StringComparison.Ordinal)))
                    return await InClanChat();
                await Wait(0.3);
                continue;
            }

            await Tap(wear.Path).ThenWait(0.5);
        }
    }

    /// <summary>The price on the editor's button, in crystals.</summary>
    public async Task<int> FoundingPrice() => int.Parse(await TextOf("submitButton/price"), CultureInfo.InvariantCulture);

    /// <summary>From the landing: searches the clans for a part of a name, in every country, and opens the one with that title.</summary>
    public async Task<Game> FindClan(string words, string title)
    {
        await Tap("topsTab").Then("openSearchButton").Then("clanName").ThenType(words).Then("searchButton");
        return await Tap(await Find(node => node.Tappable && node.Text == title && node.Path.Contains("/cells/"), $"{title} among the clans found"))
            .ThenSee("clanName");
    }

    /// <summary>Waits until the landing is a member's, with the clan's chat.</summary>
    public Task<Game> InClanChat() => See("writeMessageButton");

    /// <summary>From the landing of a member: the clan's page, on its members.</summary>
    public Task<Game> OpenMyClan() => Tap("clanTab").ThenSee("memberName");

    /// <summary>Writes in the clan's chat with the send button, which leaves the field open, and waits until the text is there.</summary>
    public async Task<Game> Write(string text)
    {
        if (await CanTap("writeMessageButton"))
            await Tap("writeMessageButton");
        return await Type(text).Then("sendButton").Then(game => game.SeeInChat(text));
    }

    /// <summary>Pulls the chat up from its newest entry, which loads what others have written since.</summary>
    public Task<Game> PullChat() => Drag((270, 600), (270, 100)).ThenWait(1);

    /// <summary>Waits for an entry of the chat that says exactly this.</summary>
    public async Task<Node> InChat(string text) =>
        await Find(node => node.Tappable && node.Text == text && node.Path.Contains("/feedScroll/"), $"\"{text}\" in the chat");

    public async Task<Game> SeeInChat(string text)
    {
        await InChat(text);
        return this;
    }

    /// <summary>Opens the menu of a chat entry, and picks a line of it if one is given.</summary>
    public async Task<Game> ActOnEntry(string text, string? action = null)
    {
        await Tap(await InChat(text)).Then(game => game.See("contextMenu/menu/profileItem"));
        return action is null ? this : await Tap(action);
    }

    /// <summary>From the clan's chat: the sticker panel over its writing bar, scrolled to its last sticker.</summary>
    public async Task<Game> OpenStickersAtTheEnd()
    {
        await Tap("openStickerPanelButton").ThenSee("stickerButton");
        var strip = await Find(node => node.Tappable && node.Is("stickerButton"));
        for (var drag = 0; drag < StripDrags; drag++)
            await Drag((500, strip.Centre.Y), (40, strip.Centre.Y));
        return await Wait(1);
    }

    /// <summary>The sticker furthest right on the strip, a paid one at its end; an owned sticker moves to the front of its pack.</summary>
    public async Task<Node> LastSticker() =>
        (await Look()).Where(node => node.Tappable && node.Is("stickerButton")).MaxBy(node => node.Rect[0])!;

    /// <summary>
    /// From the clan's chat: looks through the sticker panel from its start, tapping each sticker that it does not own for its price,
    /// until one costs crystals. Answers where it is, with its offer open; once bought, a sticker leads the strip.
    /// </summary>
    public async Task<Node> FirstPaidSticker()
    {
        await Tap("openStickerPanelButton").ThenSee("stickerButton").ThenWait(1);
        for (var screen = 0; screen < MostStickerScreens; screen++)
        {
            var strip = (await Look()).Where(node => node.Tappable && node.Is("stickerButton") && node.Rect[0] >= 0 && node.Rect[0] + node.Rect[2] <= 540)
                .OrderBy(node => node.Rect[0]).ToList();
            foreach (var sticker in strip)
            {
                await Tap(sticker).ThenSee("buyButton/price");
                if (await StickerPrice() > 0)
                    return sticker;
                await Tap("buyCard/closeButton");
            }

            // Less than the strip's width, so that no sticker is passed over.
            await ScrollSideways(12, 270, strip[0].Centre.Y).ThenWait(1);
        }

        throw new Xunit.Sdk.XunitException("No sticker costs crystals.");
    }

    /// <summary>The price on the panel that offers a sticker that the player does not own yet: 0 where it is offered as free.</summary>
    public async Task<int> StickerPrice() =>
        int.TryParse(await TextOf("buyButton/price"), NumberStyles.None, CultureInfo.InvariantCulture, out var price) ? price : 0;

    /// <summary>On a clan's members, opens the menu on a member's row and picks one of its lines.</summary>
    public Task<Game> ActOnMember(string nickname, string action) =>
        Tap(nickname).Then(game => game.See("contextMenu/menu/profileItem")).Then(action);

    /// <summary>The nicknames on a clan's members page, top first.</summary>
    public async Task<IReadOnlyList<string>> Members() =>
        [.. (await Look()).Where(node => node.Name == "memberName").Select(node => node.Text!)];

    /// <summary>Leaves the clans and opens them again, which has the landing check the player's state with the server.</summary>
    public Task<Game> ReopenClans() =>
        Tap("landing/content/ground/safeArea/header/closeButton").Then(game => game.ReachMenu()).Then(game => game.OpenClans());

    private static bool Lands(Node node) =>
        node.Tappable && (node.Path.Contains(Landing, StringComparison.Ordinal) || node.Path.Contains(Rankings));
}
