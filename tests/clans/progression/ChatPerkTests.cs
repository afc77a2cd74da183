using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>A perk that the clan spent its points on, as the chat's entry shows it.</summary>
public sealed class ChatPerkTests : ProgressionStage
{
    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 9, false)] // not one of the game's perks
    [InlineData(false, 2, false)] // the perks are off
    public void A_spent_perks_entry_shows_the_perk_only_while_the_perks_are_on_and_the_game_offers_it(bool perksOn, long perk, bool shown)
    {
        Modules = Modules with { PerksModuleEnable = perksOn };
        LaunchClans();
        var chat = LandingFeedTemplate.Build().Controller;
        var view = Scenes.Keep("chat", new Canvas()).Object.Attach(TextMessageTemplate.SpentPerk());
        view.Inject(new ChatCommandHandler<ClanChatFeedItemType>(Core, chat, null, null, null), State.ProfileCache, Core.Settings, Core);

        view.SetData(new ClanChatFeedItem(JsonData.Parse($$"""{ "id": 7, "player_id": "5", "date": 1800000000, "type": 321, "info": { "perk_id": {{perk}} } }""")),
            isGroupHead: true, isPlayerMessage: false);

        Assert.Equal(shown, view.PerkView!.Active);
    }
}
