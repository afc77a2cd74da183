/*
 * Lets one clan mate send two stickers before the device's player opens the clan chat, then checks
 * both the drawn messages and the row list behind them.
 */
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Tests;

/// <summary>Clan mates' stickers in the clan chat, with the packs that the server hands out.</summary>
public sealed class ChatStickerTests : ChatStage
{
    [Fact]
    public void A_mates_sticker_shows_with_its_picture_and_one_that_no_pack_has_stays_out_of_the_chat()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        // Waits for the sticker dictionary first, so that the unknown id below stays out because
        // no pack has it, and not because no packs were there yet.
        RunUntil(() => State.Stickers is { StickersDictionary: not null }, 30);
        var bea = Other("Béa");
        bea.Join(clan);
        bea.SendSticker("fox_heart");
        bea.SendSticker("nobody_knows_me");
        var chat = OpenChat();
        var sticker = Assert.Single(chat.ShowedMessages.OfType<StickerMessage>());
        Assert.Equal(("fox_heart", false), (sticker.FeedItem!.Info.StickerId, sticker.IsPlayerMessage));
        Assert.NotNull(sticker.StickerImage.Picture);
        Assert.DoesNotContain(chat.List.Rows, row => (row.Item as ClanChatFeedItem)?.Info.StickerId == "nobody_knows_me");
    }
}
