/*
 * Drives the clan edit form from the landing, for founding a clan and for changing one. Most tests
 * launch with a chosen crystal balance, register, open the form, type and submit, then compare the
 * server's requests, the shown texts and the client's state. A founding costs fifty crystals, so
 * the starting balances of 40 and 60 decide whether the shortage offer appears. FoundShortOfTen
 * brings a test to that offer, and CheapestPack finds the button that adds five crystals. The
 * tests wait with Run between steps because pages and answers take time to arrive.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.Edit;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;
using Vorlane.Game.UI;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.Look;
using Vorlane.UI;

namespace Vorlane.Clans.Tests;

/// <summary>
/// Editor references are looked up again after the form is reopened, since the one found earlier
/// belongs to the closed page.
/// </summary>
public sealed class ClanEditScreenTests : ClansStage
{
    [Fact]
    public void A_newcomer_founds_a_clan_for_its_price_after_the_name_passes_its_checks()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        Tap("createClanButton");
        Run(1);
        var editor = Scenes.Find<ClanEditFragment>()!;

        // Enter ends the editing with two letters, which is too short, so the button stays off.
        // Typing goes on in the same field: "ab" and "c Lantern Rea" make "abc Lantern Rea", which
        // is the 15 of 25 counted below.
        Type("ab");
        Press(Key.Enter);
        Assert.False(editor.Parts.SubmitControl.ButtonActive);
        Type("c Lantern Rea");
        Assert.Contains("15/25", Texts);

        // A valid name's count is a quiet hint, not an error.
        Assert.False(editor.Parts.NameError.IsError);
        Assert.False(editor.Parts.NameError.InputField.IsOnError);
        Type("ders");
        Shot("clans_edit_create");

        // A name is checked as its editing ends: the tap that takes the focus away brings the button back.
        Tap("Found");
        Assert.True(editor.Parts.SubmitControl.ButtonActive);
        Tap("submitButton");
        Run(3);
        Assert.Equal("abc Lantern Readers", State.Clan?.Title);
        // Sixty crystals less the price of fifty.
        Assert.Equal(10, Crystals);
        var landing = Scenes.Find<LandingClanPanel>()!;
        Assert.Equal(UserStatus.InClan, ClanCore.Instance!.State.UserStatus);
        Assert.True(landing.Views.ClanButton!.Object.IsActiveInScene);
        Shot("clans_landing_member");
    }

    [Fact]
    public void A_country_is_found_by_typing_part_of_its_name_in_any_case_and_without_its_accents()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        Tap("createClanButton");
        Run(1);
        var selector = Scenes.Find<ClanEditFragment>()!.Object.GetInChildren<CountrySelector>().Single();
        // The search matches part of a name, ignores case, accents and the space before "GERM",
        // and gives null when nothing matches.
        Assert.Equal(("fr", "de", "ci", null), (selector.Find("fra"), selector.Find(" GERM"), selector.Find("cote d"), selector.Find("zzz")));

        selector.FindField!.StartEditing();
        Type("ivoire");
        // The wait lets the typed search settle into a selection; no row is tapped.
        Run(1);
        Assert.Equal("ci", selector.Selected);
        Assert.Contains(ClansWorld.Text("ci"), Texts);
        Scenes.Find<ClanEditFragment>()!.Object.GetInChildren<ScrollView>().First(view => view.Object.Name == "editScroll").NormalizedPosition = Vector2.Zero;
        Run(0.5);
        Shot("clans_edit_country_found");
    }

    [Fact]
    public void A_founding_whose_answer_is_lost_checks_with_the_server_at_once_and_lands_in_the_clan_it_made()
    {
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        Tap("createClanButton");
        Run(1);
        Type("Les Echos du soir");
        Tap("Found");
        // Only the create request is delayed, so the state check that follows the failure still
        // gets its answer promptly.
        Lag.Network = address => address.EndsWith("/clans/clan/create", StringComparison.Ordinal) ? 1_000 : 0;
        Tap("submitButton");
        Run(0.5);
        Shot("clans_edit_founding_wait");
        // The logged line marks the moment the client gives up on the answer. The delay is lifted
        // only after it, so the answer cannot slip in early and make this an ordinary founding.
        RunUntil(() => Lines.Any(line => line.StartsWith("Create error", StringComparison.Ordinal)), 120);
        Lag.Network = null;

        // The server founded the clan though the answer never came: the state is checked, and the page ends as a founding does.
        RunUntil(() => State.IsUserInClan, 5);
        Run(2);
        Assert.Null(Scenes.Find<ClanEditFragment>());
        Assert.Equal("Les Echos du soir", State.Clan!.Title);
        Assert.Equal(10, Crystals);
        Assert.True(Scenes.Find<LandingClanPanel>()!.Views.ClanButton!.Object.IsActiveInScene);
        // The lost answer must not be reported as a failed founding, because the clan exists and
        // its price was taken.
        Assert.DoesNotContain(Texts, text => text == ClansWorld.Text("CLANS_NOTIF_ERROR_CREATE_CLAN"));
    }

    [Fact]
    public void The_first_tap_on_save_saves_the_name_that_is_still_being_typed()
    {
        // Eighty crystals cover the fifty that founding the clan to be edited costs.
        Launch("""{ "init_crystals": 80 }""");
        RegisterAndOpenClans("Anna");
        FoundClan("Lantern Keepers", isPublic: true);
        Scenes.Find<LandingClanPanel>()!.FragmentsSystem!.ShowClanEdit(null, null);
        Run(1);
        var editor = Scenes.Find<ClanEditFragment>()!;
        // Nothing differs from the saved clan yet, so there is nothing to submit.
        Assert.False(editor.Parts.SubmitControl.ButtonActive);

        Tap(editor.Parts.NameError.InputField.Object);
        // The caret goes to the end, so the typed words are added after the existing title.
        Press(Key.End);
        Type(" of Lyon");
        Assert.True(editor.Parts.SubmitControl.ButtonActive);
        Shot("clans_edit_typing");
        // The field still has the focus here: this one tap has to end the editing and send the new
        // title.
        Tap("submitButton");
        Run(3);
        Assert.Equal("Lantern Keepers of Lyon", State.Clan?.Title);
    }

    [Fact]
    public void A_founder_short_of_crystals_is_offered_them_over_the_clans_and_the_founding_goes_on_once_they_cover_its_price()
    {
        FoundShortOfTen();
        Shot("clans_edit_shortage");

        // The offer lies over the clans, and its packs are where a tap lands; the founding waits for it, with the form in sight.
        Assert.True(Router.IsOpen(RouterLink.NotEnoughCurrency));
        Assert.True(Screens.IsClansShowed);
        Assert.Empty(TakeRequests("/clans/clan/create"));
        Assert.False(LoaderShown, "The loader covers the form while nothing is sent.");
        // A second tap on submit while the offer is open must not stack another offer or send
        // anything.
        Tap("submitButton");
        Run(0.5);
        Assert.Single(Scenes.FindAll<NotEnoughCurrencyPanel>(), panel => !panel.IsDestroyed);
        // Five crystals leave it short, and the offer stays; five more cover the price.
        var pack = CheapestPack();
        // The balance goes from 40 to 45, still under 50. The second tap on the same pack reaches
        // 50, and the founding is sent without another tap on submit.
        Tap(pack);
        Run(1);
        Assert.True(Router.IsOpen(RouterLink.NotEnoughCurrency));
        Assert.Empty(TakeRequests("/clans/clan/create"));
        Tap(pack);
        Run(3);

        Assert.False(Router.IsOpen(RouterLink.NotEnoughCurrency));
        Assert.Equal("Lantern Readers", State.Clan?.Title);
        // A draft left behind would fill the next founding form with the name of a clan that
        // already exists.
        Assert.Null(Core.FoundingDraft);
    }

    [Fact]
    public void Closing_the_offer_short_of_the_price_declines_it_and_only_the_offer_closes()
    {
        FoundShortOfTen();
        Tap(CheapestPack());
        Run(1);
        Back();
        Assert.False(Router.IsOpen(RouterLink.NotEnoughCurrency));
        Assert.NotNull(Scenes.Find<ClanEditFragment>());
        Assert.True(Screens.IsClansShowed);
        Assert.Empty(TakeRequests("/clans/clan/create"));
        Assert.DoesNotContain(ClansWorld.Text("CLANS_NOTIF_ERROR_CREATE_CLAN"), Texts);
        // The five crystals bought before declining are kept: 40 and 5, with nothing spent. The
        // shown balance has to follow as well.
        Assert.Equal(45, Crystals);
        Assert.Contains("45", Texts);
        Assert.Equal("Lantern Readers", Scenes.Find<ClanEditFragment>()!.Parts.NameError.InputField.Text);
    }

    [Fact]
    public void The_offer_works_over_a_still_clans_screen_under_which_the_game_rests()
    {
        Launch("""{ "init_crystals": 40 }""");
        ShowGameScreens();
        RegisterAndOpenClans("Anna");
        // The clans screen must stay still for a while before the game's screens under it are put
        // to rest.
        Run(3);
        Shot("clans_landing_still");
        Run(1);
        Assert.True(Router.Instance.Object.ChildrenRest);
        var paid = false;
        // The price of 45 is above the balance of 40 by one pack. The decline callback throws, so
        // a declined payment cannot pass unnoticed.
        Core.PrepareHardCurrencySpending(new PDouble(45), false, () => paid = true, (_, _) => throw new InvalidOperationException("declined"));
        Run(1);

        // The offer is seen over the clans, so the game's screens no longer rest under them.
        Assert.False(Router.Instance.Object.ChildrenRest);

        Tap(CheapestPack());
        Run(2);
        Assert.True(paid);
        Assert.False(Router.IsOpen(RouterLink.NotEnoughCurrency));
    }

    /// <summary>
    /// Every part of the form is changed from its default first, so a field missing from the draft
    /// shows up as a difference.
    /// </summary>
    [Fact]
    public void The_founding_form_is_found_again_as_it_was_left_after_the_clans_were_closed()
    {
        Launch("""{ "init_crystals": 40 }""");
        RegisterAndOpenClans("Anna");
        Tap("createClanButton");
        Run(1);
        var editor = Scenes.Find<ClanEditFragment>()!;
        Type("Les Echos du soir");
        Tap(editor.Parts.DescError.InputField.Object);
        Type("On lit tard");
        editor.Parts.IconEdit.SelectNext();
        editor.Parts.ClanPrivateToggle.IsOn = true;
        editor.Parts.ScoreEdit.OnNextScoreSelected();
        editor.Parts.CountrySelector.Select("be");
        Run(0.5);
        // A copy, because the comparison after reopening needs the values as they stood here and
        // not an object the form may go on changing.
        var left = new ClanEdit(editor.Edit);

        Screens.CloseClans();
        Run(1);
        Screens.OpenClans();
        Run(1.5);
        Tap("createClanButton");
        Run(1);

        editor = Scenes.Find<ClanEditFragment>()!;
        // The edit data and the visible controls are checked separately, since the data could
        // return while a field still shows its default.
        Assert.True(ClanEdit.Equals(left, editor.Edit), "The form came back otherwise.");
        Assert.Equal(("Les Echos du soir", "On lit tard"), (editor.Parts.NameError.InputField.Text, editor.Parts.DescError.InputField.Text));
        Assert.Equal(("be", true), (editor.Parts.CountrySelector.Selected, editor.Parts.ClanPrivateToggle.IsOn));
        Assert.Equal(left.JoinRequirement, editor.Parts.ScoreEdit.Score);
        Shot("clans_edit_draft_kept");
    }

    [Fact]
    public void The_founding_form_reached_alone_from_the_landing_has_the_cross_and_titles_every_part_in_capitals()
    {
        Launch();
        RegisterAndOpenClans("Anna");
        Tap("createClanButton");
        Run(1);
        var editor = Scenes.Find<ClanEditFragment>()!;
        // Titles are picked by their style, hidden ones included, so a new title in that style
        // changes the count of six.
        var titles = editor.Object.GetInChildren<Label>(includeInactive: true).Where(label => label.Style == Theme.Overline).ToList();
        Assert.Equal(6, titles.Count);
        Assert.All(titles, title => Assert.Equal(title.Text.ToUpperInvariant(), title.Text));

        // Alone in its stack, the form offers the cross it has over the rankings, and the cross closes it.
        var stack = Scenes.Find<LandingClanPanel>()!.FragmentsController!;
        Assert.Equal(1, stack.FragmentsCount);
        var cross = stack.Object.Subtree().First(piece => piece.Name == "closeButton").Require<VanishingButton>();
        Assert.True(cross.Interactable);
        Shot("clans_edit_alone");
        Tap(cross.Object);
        Run(1);
        Assert.Null(Scenes.Find<ClanEditFragment>());
        Assert.Equal(0, stack.FragmentsCount);
    }

    /// <summary>
    /// Destroyed loaders may still be listed, so one counts only if it is alive and active in the
    /// scene.
    /// </summary>
    private static bool LoaderShown => Scenes.FindAll<FragmentLoaderController>().Any(loader => !loader.IsDestroyed && loader.Object.IsActiveInScene);

    // Forty crystals for a founding of fifty, with the game's screens up for the offer.
    private void FoundShortOfTen()
    {
        Launch("""{ "init_crystals": 40 }""");
        ShowGameScreens();
        RegisterAndOpenClans("Anna");
        Tap("createClanButton");
        Run(1);
        Type("Lantern Readers");
        // Ends the editing of the name, which is what turns the submit button on.
        Press(Key.Enter);
        // Cleared just before submitting, so a create request found later can only come from this
        // tap or what follows it.
        Server.Requests.Clear();
        Tap("submitButton");
        Run(1);
    }

    // Five crystals for a ticket.
    private static SceneObject CheapestPack() =>
        Scenes.Find<NotEnoughCurrencyPanel>()!.Object.Subtree().First(piece => piece.Name == "priceButton" && piece.IsActiveInScene);

    // The game's screens as its world scene holds them, for the shortage that a paid clans action opens.
    private static void ShowGameScreens()
    {
        // The loader is kept in the scenes before the screens go up.
        Scenes.Keep(OperationLoaderTemplate.Build());
        ScreensStage.ShowScreens();
    }
}
