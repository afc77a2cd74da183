using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Badges;
using Vorlane.UI;

namespace Vorlane.Clans.Tests;

/// <summary>A badge won, as its entry in the clan chat shows it, and the badge's own dialog that a tap on it opens.</summary>
public sealed class ChatBadgeDialogTests : ClansStage
{
    [Fact]
    public void A_won_badges_entry_opens_the_badges_dialog_with_the_words_and_picture_of_its_level()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        var clan = FoundClan("Lantern Keepers", isPublic: true).Id!;
        var mate = Other("Boris");
        mate.Join(clan);
        Minimise(70);
        mate.SendBadge("player_total_messages", 2);
        Server.Operator.SetClanBadge(clan, "clan_members", 2);
        Minimise(60);
        var chat = OpenChat();
        CloseDialogs();

        // Asked for in the middle of a sentence, the dialog comes at once, and the words wait in the field.
        var field = chat.ChatingControl!.Parts.MessageInputField;
        Tap("writeMessageButton");
        Type("about your badge");
        var player = chat.ShowedMessages.OfType<PlayerGotBadgeMessage>().Single(view => view.FeedItem?.Info.BadgeId == "player_total_messages");
        Tap(player.BadgeAlertButton!.Object);
        Assert.Equal(("Send 50 messages", "clans/badges/player_total_messages/2/large"), ShownBadge());
        Assert.Equal((false, "about your badge"), (field.IsFocused, field.Text));
        CloseDialogs();

        // A level reads the words of the one below it, and the first level, like none, the first words.
        Assert.Equal(["Send 10 messages", "Send 10 messages", "Send 50 messages"],
            ((int[])[0, 1, 2]).Select(level => BadgePictures.Description(State.BadgePictures, "player_total_messages", level)));

        var won = chat.ShowedMessages.OfType<ClanGotBadgeMessage>().Single();
        Assert.Equal("Gather 10 members", won.BadgeDescriptionText!.Text);
        Tap(won.BadgeAlertButton!.Object);
        Assert.Equal(("Gather 10 members", "clans/badges/clan_members/2/large"), ShownBadge());
    }

    private static (string Words, string? Picture) ShownBadge()
    {
        Run(1);
        var dialog = Scenes.Find<BadgeAlertController>()!;
        var image = dialog.Object.GetInChildren<AddressableSpriteView>().Single();
        var words = dialog.Object.GetInChildren<Label>().Single(label => label.Object.Name == "description").Text;
        return (words, image.Image?.Picture?.Name);
    }

    /// <summary>The announcements of what the clan and the player won, and any dialog looked at, closed as a reader would.</summary>
    private static void CloseDialogs()
    {
        DismissBadges();
        while (Scenes.Find<BadgeAlertController>() is { IsDestroyed: false })
        {
            Tap("confirmButton");
            Run(1);
        }
    }
}
