/*
 * Puts badge and sticker alerts straight into the alerts feature and checks the dialogs that come
 * of them, with no server badge involved. An alert added to the queue opens its dialog during the
 * next Run, unless a blocker covers its kind. Removing the blocker lets the waiting alert open
 * later, so a hold delays a dialog and does not drop it.
 */
using Vorlane.Clans.Controller.Chat.Stickers;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.UI;

namespace Vorlane.Clans.Tests;

/// <summary>The clans' dialogs of a badge and of a sticker: what they say, and which of them a hold on badges keeps back.</summary>
public sealed class ClanDialogsTests : ProgressionStage
{
    public ClanDialogsTests() => WithScreens = true;

    [Theory]
    [InlineData(true, "A NEW BADGE", "WONDERFUL")]
    [InlineData(false, "ABOUT THIS BADGE", "GOT IT")]
    public void A_badge_dialog_greets_a_new_badge_and_describes_an_old_one_and_gives_its_picture_back_once_closed(bool newAward, string title,
        string button)
    {
        LaunchClans();
        var picture = new DirectReferenceSprite();
        Features.Alerts().AddAlert(new PlayerBadgeAlert(picture, "Found 1 clan", newAward));
        Run(0.5);

        // Assert.Subset takes the larger set first: the screen may show other texts, but these
        // three must be among them.
        Assert.Subset(Texts.ToHashSet(), new HashSet<string> { title, button, "Found 1 clan" });
        Tap("confirmButton");
        Run(0.5);
        Assert.Null(Scenes.Find<BadgeAlertController>());
        // The alert hands its picture over to the dialog, which must release it on closing.
        Assert.True(picture.Disposed);
    }

    [Fact]
    public void A_hold_on_badges_keeps_their_dialogs_back_but_lets_a_new_sticker_through()
    {
        LaunchClans();
        var alerts = Features.Alerts();
        var hold = new object();
        alerts.AddBlocker(hold, AlertKinds.Badge);
        alerts.AddAlert(new ClanBadgeAlert(null, "Gather 10 members", newAward: true));
        alerts.AddAlert(new NewStickerAlert("owl", "An owl for your chat"));
        Run(0.5);

        Assert.NotNull(Scenes.Find<NewStickerAlertController>());
        Assert.Null(Scenes.Find<BadgeAlertController>());
        // The sticker's dialog is closed first, so that it cannot be what keeps the badge back
        // once the hold is gone.
        Press(Key.Escape);
        Run(1);
        alerts.RemoveBlocker(hold);
        Run(0.5);
        Assert.Contains("Gather 10 members", Texts);
    }
}
