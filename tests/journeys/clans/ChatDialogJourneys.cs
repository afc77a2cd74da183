namespace Vorlane.Journeys;

/// <summary>
/// Two games on one server, Anna in English and Béa in French, while a badge is earned in the middle of a conversation: its dialog
/// waits for the writer, and what she types is sent or kept, never sent unseen under the dialog nor lost.
/// </summary>
public sealed class ChatDialogJourneys
{
    [Fact]
    public async Task The_tenth_message_earns_a_badge_whose_dialog_waits_until_Anna_leaves_the_field_and_takes_none_of_her_words()
    {
        using var server = await SeparateServer.Start();
        server.OpenClansToNewcomers(crystals: 200);
        using var anna = await Game.StartFresh(Setup.Ferry with { Server = server });
        using var bea = await Game.StartFresh(Setup.Ferry with { Server = server, Language = "fr", Country = "FR" });

        // The founder's two badges come one after the other, over the chat that she is not writing in yet.
        await anna.ReachMenu().Then(game => game.OpenClans("Anna")).Then("createClanButton").Then(game => game.FoundClan("Lantern Readers"));
        await bea.ReachMenu().Then(game => game.OpenClans("Béa")).Then(game => game.FindClan("Lantern", "Lantern Readers"))
            .Then("joinButton").Then(game => game.InClanChat());

        await anna.Tap("writeMessageButton");
        for (var line = 1; line <= 10; line++)
        {
            await anna.Type($"line {line}").ThenPress("enter").ThenWait(1);
            Assert.False(await anna.Shows("Send 10 messages"), $"A dialog came over the field after line {line}.");
        }

        // The tenth earned the badge; she goes on writing, and Enter sends what she sees.
        server.Clock.Advance(TimeSpan.FromSeconds(20));
        await anna.Type("are you there?").ThenWait(2).ThenShot("chat_dialogs_still_typing");
        Assert.False(await anna.Shows("Send 10 messages"));
        await anna.Press("enter").Then(game => game.SeeInChat("are you there?"));
        await bea.Wait(3).Then(game => game.SeeInChat("are you there?"));

        // Leaving the field lets the dialog in; keys pressed under it reach no field, and Escape closes it.
        await anna.Type("a draft").ThenPress("escape").ThenSee("Send 10 messages").ThenShot("chat_dialogs_badge_after_typing");
        await anna.TypeBlindly(" under the dialog").ThenPress("enter").ThenPress("escape").ThenSeeNo("Send 10 messages");

        // The chat is hers again: a tap opens the field with the draft kept, and it goes as she sees it.
        await anna.Tap("writeMessageButton").ThenType(" for Béa").ThenShot("chat_dialogs_after_badge").ThenPress("enter")
            .Then(game => game.SeeInChat("a draft for Béa"));
        await bea.Wait(3).Then(game => game.SeeInChat("a draft for Béa"));
        Assert.DoesNotContain(await bea.Look(), node => node.Text?.Contains("under the dialog", StringComparison.Ordinal) == true);
        Assert.DoesNotContain(await anna.Look(), node => node.Text?.Contains("under the dialog", StringComparison.Ordinal) == true);
    }
}
