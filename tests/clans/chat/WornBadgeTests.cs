/*
 * Checks that a badge put on by one player reaches the server's record and is then seen by others,
 * in the chat and in the list of members. The first test reads the record directly; the other two
 * let a second player, driven through Other, found a clan and wear a badge before Anna's game
 * joins it. Expected and shown badges are compared by picture name: Picture loads the expected
 * one, BadgeBeside reads the one next to a chat message.
 */
using System.Text.Json.Nodes;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model.Badges.UserBadges;

namespace Vorlane.Clans.Tests;

/// <summary>The badge a reader wears, seen by the others beside her name in the clan chat and among her clan's members.</summary>
public sealed class WornBadgeTests : ClansStage
{
    /// <summary>
    /// These ids are sent by the second player and looked up by this game, so both sides must know
    /// them by the same spelling.
    /// </summary>
    private const string Founder = "player_clan_created";
    private const string Moderator = "player_became_moderator";

    [Fact]
    public void A_badge_put_on_reaches_the_game_servers_record_of_the_player_at_once()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);

        Badges.SetActiveBadge(Moderator, 1);
        Run(1);
        // Read from the server's own record and not from the game's state, which would show the
        // badge even if nothing had been sent.
        var worn = JsonNode.Parse(Server.Operator.GetPlayer(State.Game!.PlayerId).Data)!["active_badge"];
        Assert.Equal((Moderator, 1), ((string?)worn?["id"], (int?)worn?["level"]));

        // Taking it off is told as well.
        Badges.SetActiveBadge("", 0);
        Run(1);
        Assert.Equal("", (string?)JsonNode.Parse(Server.Operator.GetPlayer(State.Game.PlayerId).Data)!["active_badge"]?["id"]);
    }

    [Fact]
    public void Another_readers_badge_shows_by_her_name_and_the_one_she_changes_to_arrives_with_what_she_writes_next()
    {
        Launch();
        var bea = Other("Béa");
        var clan = bea.Found("Les Veilleurs");
        bea.Wear(Founder, 1);
        RegisterAndOpenClans("Anna");
        var joined = false;
        // A refusal throws with its code and message; without that the test would only run out of
        // time while waiting for the join.
        Core.JoinClan(State.ClanCache!.GetClan(clan), () => joined = true, (code, message) => throw new InvalidOperationException($"{code} {message}"));
        RunUntil(() => joined);
        DismissBadges();
        Scenes.Find<LandingClanPanel>()!.ShowClanActualState();
        Run(1);

        bea.Say("Bonsoir");
        // The chat is asked for news at this interval; one second more makes sure that a round
        // falls within the wait.
        Run(ClanWatch.Interval + 1);
        Assert.Equal(Picture(Founder), BadgeBeside("Bonsoir"));

        // Her profile is fresh in Anna's game, yet what Béa wrote since brings the badge she wears now, at the head of her entries.
        bea.Wear(Moderator, 1);
        // The message is needed: the new badge travels with what she writes, and wearing it alone
        // is not expected to change Anna's view.
        bea.Say("Me voici modératrice");
        Run(ClanWatch.Interval + 1);
        // Looks beside the older message on purpose, because her entries share one header and the
        // badge sits at the first of them.
        Assert.Equal(Picture(Moderator), BadgeBeside("Bonsoir"));
        Shot("clans_chat_worn_badge");
    }

    [Theory]
    [InlineData("en", "Anna", "Béa", "Lantern Keepers")]
    [InlineData("fr", "Anne", "Béa", "Les Veilleurs")]
    [InlineData("ru", "Аня", "Вера", "Хранители маяка")]
    public void A_clan_mates_badge_shows_in_her_row_of_the_members_and_a_row_without_one_has_none(string code, string me, string mate, string title)
    {
        Translations.Language = Language.Find(code)!;
        Launch();
        var other = Other(mate);
        var clan = other.Found(title);
        other.Wear(Founder, 1);
        RegisterAndOpenClans(me);
        var joined = false;
        Core.JoinClan(State.ClanCache!.GetClan(clan), () => joined = true, (code, message) => throw new InvalidOperationException($"{code} {message}"));
        RunUntil(() => joined);
        DismissBadges();

        OpenClan(clan);
        // Maps each live row to the picture name of its badge, or to null when the container is
        // switched off. A user with two live rows would make ToDictionary throw, so doubled rows
        // are caught too.
        var rows = Scenes.FindAll<UserCellController>().Where(row => !row.IsDestroyed && row.User is not null)
            .ToDictionary(row => row.User!.Id!, row => row.Views.BadgeContainer.Active ? row.Views.BadgeImage.Image?.Picture?.Name : null);
        Assert.Equal(Picture(Founder), rows[other.Id]);
        Assert.Null(rows[State.User!.Id!]);
        Shot($"clans_members_worn_badge_{code}");
        Assert.Equal([], Overflowing);
    }

    private static PlayerBadgesStorage Badges => State.PlayerBadges!;

    private static string? BadgeBeside(string text)
    {
        // Exactly one live message may carry the text, so the tests must not repeat a sentence.
        var view = Scenes.FindAll<TextMessage>().Single(message => !message.IsDestroyed && message.FeedItem?.Info.Message == text);
        // An inactive header or container can still hold an icon from earlier, so both must be
        // active before its name counts.
        Assert.True(view.Header!.Active && view.BadgeContainer!.Active, $"No badge beside \"{text}\".");
        return view.BadgeIcon!.Image!.Picture?.Name;
    }

    private static string? Picture(string badge)
    {
        // Level 1 matches the level the tests put on. The game is run until the load completes, so
        // reading the result below does not block the thread that has to finish it.
        var load = BadgePictures.SmallIcon(Badges, badge, 1)!.LoadAsync();
        RunUntil(() => load.IsCompleted);
        return load.Result?.Name;
    }
}
