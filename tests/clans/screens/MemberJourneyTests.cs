/*
 * Plays the device's player against clans run by peers on the server: applying, being let in,
 * moderating, being removed, disbanding and meeting a clan that cannot be joined. What a peer does
 * reaches the game only when it asks again, so each such act is followed by a pull, Revalidate or
 * Restart before anything is asserted. Most checks read both the core's State and the landing's
 * panels, since either could lag behind the other.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Fragments.Edit;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;

namespace Vorlane.Clans.Tests;

/// <summary>The device's player applies to another reader's clans, and lives through what their staff do.</summary>
public sealed class MemberJourneyTests : ClansStage
{
    [Fact]
    public void An_applicant_waits_is_let_in_on_a_pull_edits_as_a_moderator_and_is_told_who_removed_him()
    {
        Launch();
        var anna = Other("Anna");
        // Not public, so the join below leaves a pending request instead of a membership.
        var clan = anna.Found("Lantern Readers", isPublic: false, description: "We read by the sea.");
        RegisterAndOpenClans("Béa");
        var landing = Scenes.Find<LandingClanPanel>()!;

        OpenClan(clan);
        Shot("clans_info_foreign");
        Tap("joinButton");
        Run(3);
        Assert.True(landing.NoClan.Panels.ClanRequestPanel.IsActiveInScene);
        Assert.Contains("Lantern Readers", Texts);
        Shot("clans_landing_pending");

        // Promote lifts a player one step: the first call turns the applicant into a member, the
        // second, further down, the member into a moderator.
        anna.Act("promote", Controller.PlayerId, clan);
        var noClan = landing.NoClan.Panels.RequestClanViews.PullToRefresh.Scroll!;
        // The landing still shows the request until this pull makes it fetch the new status.
        Pull(noClan);
        Run(2);
        Assert.True(State is { UserStatus: UserStatus.InClan, User.Role: ClanRole.Member });
        Assert.False(landing.NoClan.Object.IsActiveInScene);

        anna.Act("promote", Controller.PlayerId, clan);
        Revalidate();
        landing.FragmentsSystem!.ShowClanEdit(null, null);
        Run(1);
        var editor = Scenes.Find<ClanEditFragment>()!;
        // In the order of the array, a moderator sees only the icon and the entry requirement;
        // name, description, country, privacy and disbanding stay hidden.
        Assert.Equal(
            [false, false, true, false, true, false, false],
            [.. new[] { editor.Parts.ClanNameContainer, editor.Parts.ClanDescContainer, editor.Parts.ClanIconContainer, editor.Parts.CountryContainer,
                editor.Parts.EntryContainer, editor.Parts.PrivacyContainer, editor.Parts.DisbandClanContainer }.Select(part => part.Active)]);
        Assert.False(editor.Parts.SubmitControl.ButtonActive);
        Shot("clans_edit_moderator");
        // One step forward makes the form differ from the clan, and one step back makes it equal
        // again, so the submit button follows the difference and not the mere fact of a touch.
        editor.Parts.ScoreEdit.OnNextScoreSelected();
        Assert.True(editor.Parts.SubmitControl.ButtonActive);
        editor.Parts.ScoreEdit.OnPrevScoreSelected();
        Assert.False(editor.Parts.SubmitControl.ButtonActive);
        editor.CloseRequest();
        Run(1);

        // A moderator's menu offers no promotion; a stale row that asked for one anyway is refused by the server.
        var carl = Other("Carl");
        carl.Join(clan);
        anna.Act("promote", carl.Id, clan);
        Revalidate();
        // Null while the answer is pending, 0 on success, otherwise the error code; the wait ends
        // on either outcome and the assertion tells them apart.
        long? refused = null;
        Core.PromotePlayer(carl.Id, () => refused = 0, (code, _) => refused = code);
        RunUntil(() => refused is not null);
        Assert.NotEqual(0, refused);
        // Reads the clan afresh, so the role checked is the server's and not one changed locally.
        Revalidate();
        Assert.Equal(ClanRole.Member, State.Clan!.GetUserClanRole(carl.Id));

        anna.Act("kick", Controller.PlayerId, clan);
        // The kick is learned on the next start, from the server. The panel found earlier belongs
        // to the game before the restart, so the landing is looked up again.
        Restart();
        Screens.OpenClans();
        Run(2);
        landing = Scenes.Find<LandingClanPanel>()!;
        Assert.True(landing.NoClan.Panels.KickedPanel.IsActiveInScene);
        Assert.Contains("Lantern Readers", Texts);
        Assert.Contains("Anna", Texts);
        Shot("clans_landing_kicked");
    }

    [Fact]
    public void An_applicant_who_withdraws_is_a_newcomer_again()
    {
        Launch();
        var clan = Other("Anna").Found("Lantern Readers", isPublic: false);
        RegisterAndOpenClans("Béa");
        OpenClan(clan);
        Tap("joinButton");
        Run(3);
        var landing = Scenes.Find<LandingClanPanel>()!;

        Tap("cancelClanRequestButton");
        Run(2);
        Assert.True(landing.NoClan.Panels.NewbiePanel.IsActiveInScene);
        Assert.False(landing.NoClan.Panels.ClanRequestPanel.Active);
        Assert.False(landing.Loader.IsShown);
        Assert.False(State.IsUserInClan);
    }

    [Fact]
    public void A_founder_who_disbands_is_left_without_the_clan_tab()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Readers", isPublic: true);
        var landing = Scenes.Find<LandingClanPanel>()!;
        landing.ShowClanActualState();
        landing.FragmentsSystem!.ShowClanEdit(null, null);
        Run(1);
        // Scrolls the editor to its foot, where the disband button can be tapped.
        Scenes.Find<ClanEditFragment>()!.Object.GetInChildren<ScrollView>().First(view => view.Object.Name == "editScroll").NormalizedPosition = Vector2.Zero;
        Run(0.5);
        Tap("disbandButton");
        Run(1);
        // Confirms the question that the disband button raises.
        Tap("okButton");
        Run(3);

        Assert.Equal(UserStatus.ClanDisbanded, State.UserStatus);
        Assert.True(landing.NoClan.Panels.DisbandedPanel.IsActiveInScene);
        Assert.False(landing.Views.ClanButton!.Object.IsActiveInScene);

        // The card names the player once, by the clan's end, and its last button scrolls clear of the cards laid over the foot.
        Assert.Single(landing.NoClan.Panels.DisbandedPanel.Subtree(), node => node.Active && node.Get<Label>()?.Text == "Anna");
        // Moves the finger 400 units up the screen, as y counts from the top here, which brings
        // the card's last button into view.
        Drag(new(180, 600), new(180, 200));
        Run(1);
        Assert.Contains(ScreenSurvey.Take(), seen => seen.Text == "Find a clan" && seen.Tappable);
        Shot("clans_landing_disbanded");
    }

    /// <summary>
    /// The button's text and those above it differ in length by language, and the layout has to
    /// hold for each.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void A_removed_players_buttons_rest_above_the_cards_laid_over_the_landings_foot(string language)
    {
        Launch();
        // Set before the landing is opened, so its texts are laid out in this language from the
        // start.
        Translations.Language = Language.Find(language)!;
        var mira = Other("Mira");
        var clan = mira.Found("Harbour Lights");
        RegisterAndOpenClans("Ксюша");
        // Joins straight through the core with a clan known only by its id, without passing
        // through the clan's card.
        ChatStage.Outcome((done, fail) => Core.JoinClan(new Clan(clan), done, fail));
        mira.Act("kick", Controller.PlayerId, clan);
        Revalidate();
        Run(2);

        var landing = Scenes.Find<LandingClanPanel>()!;
        Shot($"clans_landing_removed_{language}");
        Assert.True(landing.NoClan.Panels.KickedPanel.IsActiveInScene);
        // The removed player's own name must not stand on the card.
        Assert.DoesNotContain(landing.NoClan.Panels.KickedPanel.Subtree(), node => node.Active && node.Get<Label>()?.Text == "Ксюша");
        var cardsTop = landing.Views.GameSectionRoot!.WorldRect.Max.Y;
        var scroll = landing.NoClan.Panels.Scroll!;
        // World y grows upwards, so the scroll's lower edge must be at or above the cards' upper
        // edge, with half a unit allowed for rounding.
        Assert.True(scroll.WorldRect.Min.Y >= cardsTop - 0.5f, $"the scroll spans {scroll.WorldRect}, the cards {landing.Views.GameSectionRoot.WorldRect}");
        // Looked up in the current language, so the one check serves all three cases.
        var find = Translations.Get("CLANS_FIND_CLAN");
        Assert.Contains(ScreenSurvey.Take(), seen => seen.Text == find && seen.Tappable);

        // Whole, as it rests, without a scroll: the view does not cut the button's foot.
        var button = landing.NoClan.Panels.FindClanButton.Object.WorldRect;
        Assert.True(button.Min.Y >= scroll.WorldRect.Min.Y, $"the button spans {button}, the scroll {scroll.WorldRect}");
    }

    [Fact]
    public void A_card_says_why_a_clan_cannot_be_joined_and_joining_from_another_clan_asks_to_leave_it()
    {
        Launch();
        var anna = Other("Anna");
        var full = anna.Found("Full House");
        // Twenty-nine guests and the founder make thirty members, at which the card shows the clan
        // as full.
        for (var seat = 0; seat < 29; seat++)
            Other($"Guest {seat}").Join(full);
        // Béa has no score of 5, so the card shows the requirement.
        var demanding = Other("Carl").Found("High Shelf", requirement: 5);
        var open = Other("Dora").Found("Open Door");
        RegisterAndOpenClans("Béa");

        OpenClan(full);
        Assert.True(Card.Object.Subtree().Single(node => node.Name == "fullContainer").IsActiveInScene);
        Shot("clans_info_full");
        Back();

        OpenClan(demanding);
        Assert.Contains("5", Texts);
        Assert.True(Card.Object.Subtree().Single(node => node.Name == "scoreContainer").IsActiveInScene);
        Shot("clans_info_requirement");
        Back();

        OpenClan(open);
        Tap("joinButton");
        Run(3);
        Assert.True(State.IsUserInClan);
        // Now a member of Open Door, the player tries a second clan, which must raise the question
        // before anything is sent.
        OpenClan(Other("Emma").Found("Second Home"));
        Tap("joinButton");
        Run(1.5);
        Shot("clans_alert_leave");
        Assert.Contains("LEAVE THE CLAN", Texts);
        Tap("cancelButton");
        Run(2);
        Assert.Equal(open, State.Clan!.Id);
        // Cancelling must free the join button again, or the player could not change their mind on
        // this card.
        Assert.True(Scenes.Find<ClanInfoFragment>()!.Parts.Card.JoinButtonController.Button.Interactable);
    }

    /// <summary>
    /// Looked up afresh on each use, because every OpenClan brings its own page; with no such page
    /// open it throws.
    /// </summary>
    private static ClanInfoControllerLandscape Card => Scenes.Find<ClanInfoFragment>()!.Parts.Card;

    /// <summary>Holds the list and pulls it down well past the distance that starts a refresh.</summary>
    private static void Pull(ScrollView list)
    {
        var top = list.Object.WorldRect;
        // Starts 20 units below the list's upper edge, halfway across, so the whole pull stays
        // inside the gesture that began on the list.
        var from = new Vector2(top.Center.X, top.Y + top.Height - 20);
        Input.PointerDown(from);
        Frame();
        // Twenty moves of 30 units, 600 in all, each with a frame of its own so that the list sees
        // a drag and not a jump.
        for (var step = 1; step <= 20; step++)
        {
            Input.PointerMove(from - new Vector2(0, step * 30));
            Frame();
        }

        // Lets go exactly where the last move ended, so the release adds no movement.
        Input.PointerUp(from - new Vector2(0, 600));
        Frame();
    }
}
