/*
 * Builds two kinds of chat entry, a perk the clan spent points on and the clan's points to spend,
 * and checks what they draw from feed data. The tests launch the clans, attach a template's view
 * to a canvas, inject it with a command handler, the profile cache, the settings and the core, and
 * only then hand it feed items parsed from JSON. One view is given two items in a row, so the
 * checks read its state after the second and catch leftovers of the first.
 */
using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>A perk that the clan spent its points on, as the chat's entry shows it.</summary>
public sealed class ChatPerkTests : ProgressionStage
{
    [Theory]
    [InlineData(true, 2, false, "LVL 3")]
    [InlineData(true, 2, true, "LVL 3")] // the game keeps it blocked: grey under its lock, but still at its level
    [InlineData(true, 9, false, null)] // not one of the game's perks
    [InlineData(false, 2, false, null)] // the perks are off
    public void A_spent_perks_entry_draws_the_perks_icon_and_new_level_while_the_perks_are_on_and_the_game_offers_it(
        bool perksOn, long perk, bool blocked, string? level)
    {
        // The switch goes in before LaunchClans, so the launch already finds the perks on or off.
        Modules = Modules with { PerksModuleEnable = perksOn };
        LaunchClans();
        if (blocked)
            Game.BlockedPerks.Add(perk);
        var chat = LandingFeedTemplate.Build().Controller;
        var view = Scenes.Keep("chat", new Canvas()).Object.Attach(TextMessageTemplate.SpentPerk());
        view.Object.Wide(360).At(Anchor.Center);
        view.Inject(new ChatCommandHandler<ClanChatFeedItemType>(Core, chat, null, null, null), State.ProfileCache, Core.Settings, Core);

        // Level 1 is drawn first and level 3 over it in the same view, so the expected LVL 3 shows
        // that the second item replaced the first.
        foreach (var levelNow in (int[])[1, 3])
        {
            view.SetData(new ClanChatFeedItem(JsonData.Parse($$"""
                { "id": 7, "player_id": "5", "date": 1800000000, "type": 321, "info": { "perk_id": {{perk}}, "level": {{levelNow}} } }
                """)), isGroupHead: true, isPlayerMessage: false);
        }

        var perkView = view.PerkView!;
        Run(0.5);
        Shot($"clans_chat_spent_perk_{perk}_{(blocked ? "blocked" : "open")}");
        Assert.Equal(level is not null, perkView.Object.Active);
        if (level is null)
            return;

        var icon = perkView.IconView!.Object.Children.Single(node => node.Name == "icon").Require<Image>();
        Assert.Equal((level, perk, $"clans/perks/{perk}", blocked), (perkView.Object.Children[1].Require<Label>().Text, perkView.IconView!.PerkData!.Id, icon.Address, icon.IsGrey));
        // A second icon here would mean that drawing level 3 left the one of level 1 in place.
        Assert.Single(perkView.Object.Children[0].Children);
    }

    /// <summary>The clan's points to spend, 0 among them, with the way to the upgrades for its staff only.</summary>
    [Theory]
    [InlineData(ClanRole.Member, false)]
    [InlineData(ClanRole.Moderator, true)]
    [InlineData(ClanRole.Administrator, true)]
    public void The_points_card_reads_its_count_and_shows_the_upgrades_button_to_staff_only(ClanRole role, bool button)
    {
        LaunchClans();
        ((State)State).User = new ClanUser { Id = State.Game!.PlayerId, Role = role };
        var chat = LandingFeedTemplate.Build().Controller;
        var view = Scenes.Keep("chat", new Canvas()).Object.Attach(EventMessageTemplates.PerkPoints());
        view.Inject(new ChatCommandHandler<ClanChatFeedItemType>(Core, chat, null, null, null), State.ProfileCache, Core.Settings, Core);
        // The count goes from 4 to 0, so a view that skipped a zero would still read 4.
        foreach (var points in (long[])[4, 0])
        {
            view.SetData(new ClanChatFeedItem(JsonData.Parse($$"""
                { "id": 8, "date": 1800000000, "type": 320, "info": { "points": {{points}} } }
                """)), isGroupHead: true, isPlayerMessage: false);
        }

        Assert.Equal(("0", button), (view.PointsCountText.Text, view.ButtonContainer!.Active));
    }
}
