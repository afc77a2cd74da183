using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>A badge earned in the middle of a conversation, whose dialog waits for the writer and never takes her words.</summary>
public sealed class ChatDialogTimingTests : ClansStage
{
    /// <summary>Anna in Bea's clan, its chat open, where her second message earns her first badge.</summary>
    private (LandingFeedController Chat, TextField Field) InBeasClanWhoseSecondMessageEarnsABadge()
    {
        FirstBadgeAfterTwoMessages();
        Launch("""{ "init_crystals": 60 }""");
        var clan = Other("Bea").Found("Night Readers");
        RegisterAndOpenClans("Anna");
        ClansWorld.Join(clan);
        var chat = OpenChat();
        return (chat, chat.ChatingControl!.Parts.MessageInputField);
    }

    private void FirstBadgeAfterTwoMessages()
    {
        var parameters = JsonData.Parse(File.ReadAllText(Repository.PathOf("content/config/clans_params.json")));
        parameters["player_badges"]["badges"] = JsonData.Parse("""
            { "player_total_messages": { "0": { "upgrade_value": 2 }, "1": { "upgrade_value": 4 } } }
            """);
        Files["clans_params.json"] = parameters.ToString();
    }

    private static bool DialogShown => Scenes.Find<NewPlayerBadgeAlertController>() is { IsDestroyed: false, Object.IsActiveInScene: true };

    /// <summary>The players' words in the chat, oldest first, without the entries of badges won.</summary>
    private static List<string> Sent(LandingFeedController chat) =>
        [.. chat.ShowedMessages.OfType<TextMessage>().Where(view => view is not PlayerGotBadgeMessage).Select(view => view.FeedItem!.Info.Message!).Reverse()];

    [Fact]
    public void A_badge_earned_while_typing_waits_until_the_field_is_left_and_then_neither_takes_nor_loses_a_word()
    {
        var (chat, field) = InBeasClanWhoseSecondMessageEarnsABadge();

        // The second message earns the badge; its dialog waits while she goes on typing and sending.
        Tap("writeMessageButton");
        foreach (var words in (string[])["one", "two", "three"])
        {
            Type(words);
            Press(Key.Enter);
            Run(1.5);
            Assert.False(DialogShown);
        }

        Type("still typing");
        Run(2);
        Assert.False(DialogShown);
        Assert.True(field.IsFocused);

        // Leaving the field lets the dialog in, and what is typed under it reaches no field.
        Press(Key.Escape);
        Run(1);
        Assert.True(DialogShown);
        Assert.False(field.IsFocused);
        Shot("clans_chat_badge_after_typing");
        Type(" lost?");
        Press(Key.Enter);
        Run(1);
        Assert.Equal("still typing", field.Text);
        Assert.Equal(["one", "two", "three"], Sent(chat));

        // Closed, the dialog gives the chat back: a tap opens the field with the draft kept, and Enter sends it.
        DismissBadges();
        Assert.False(DialogShown);
        Tap("writeMessageButton");
        Run(0.5);
        Assert.True(field.IsFocused);
        Type(" and done");
        Press(Key.Enter);
        Run(1.5);
        Assert.Equal(["one", "two", "three", "still typing and done"], Sent(chat));
    }

    [Fact]
    public void A_dialog_shown_over_a_field_being_written_in_takes_the_keys_and_escape_closes_it_first()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        var chat = OpenChat();
        var field = chat.ChatingControl!.Parts.MessageInputField;
        Tap("writeMessageButton");
        Type("hello");

        // A dialog that no blocker holds back, such as a question, drops the field's focus as it comes.
        GameCore.VLGC.Features.Alerts().AddAlert(new YesNoAlert(AlertType.Positive, "CLANS_ALERT_LEAVE_T", "CLANS_ALERT_LEAVE_D", "OK", "CANCEL", null, null));
        Run(1);
        Assert.False(field.IsFocused);
        Type(" world");
        Press(Key.Enter);
        Press(Key.Escape);
        Run(1);
        Assert.Equal("hello", field.Text);
        Assert.Empty(Sent(chat));
        Assert.False(Scenes.Find<YesNoAlertController>() is { Object.IsActiveInScene: true });
    }

    /// <summary>"Not now", "Wear it" and the back key each close it.</summary>
    [Theory]
    [InlineData("cancelButton")]
    [InlineData("confirmButton")]
    [InlineData(null)]
    public void A_badge_earned_once_the_field_is_left_comes_at_once_and_after_it_a_tap_gives_the_field_its_keys_again(string? closedBy)
    {
        var (chat, field) = InBeasClanWhoseSecondMessageEarnsABadge();
        Tap("writeMessageButton");
        Type("one");
        Press(Key.Enter);
        Run(1.5);

        // She leaves the field before the answer that earns the badge comes back.
        Type("two");
        Press(Key.Enter);
        Press(Key.Escape);
        Run(2);
        Assert.True(DialogShown);
        if (closedBy is null)
            Press(Key.Escape);
        else
            Tap(closedBy);
        Run(1);
        Assert.False(DialogShown);

        Tap("writeMessageButton");
        Run(0.5);
        Assert.True(field.IsFocused);
        Type("three");
        Press(Key.Enter);
        Run(1.5);
        Assert.Equal(["one", "two", "three"], Sent(chat));
    }
}
