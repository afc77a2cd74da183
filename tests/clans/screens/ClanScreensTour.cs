/*
 * Walks one player through the clans' screens in a fixed order, once per language. The player
 * applies to a private clan, is admitted and promoted, is kicked, then founds a clan and disbands
 * it. Look photographs each stop and gathers the texts that overflow, and the test fails on them
 * only at the end. Each stop depends on the membership left by the ones before it, so steps cannot
 * be moved freely. Changes made by other players are fetched with Revalidate before the landing is
 * refreshed.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Fragments.Edit;
using Vorlane.Clans.Controller.Panels;

namespace Vorlane.Clans.Tests;

/// <summary>Photographs every clans panel, page and dialog in each language, and fails on a text that does not fit.</summary>
public sealed class ClanScreensTour : ClansStage
{
    /// <summary>
    /// Filled by each Look and checked once at the end, so a single run lists the misfits of the
    /// whole tour.
    /// </summary>
    private readonly List<string> overflowing = [];

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public void Every_clans_screen_fits_in(string language)
    {
        // Enough for the one founding late in the tour, which costs fifty.
        Launch("""{ "init_crystals": 60 }""");
        Translations.Language = Language.Find(language)!;
        var anna = Other("Anna");
        // Not public, so joining leaves an application waiting and the pending landing can be
        // photographed.
        var lantern = anna.Found("Lantern Readers", isPublic: false, description: "We read by the sea, one chapter a night.");
        Other("Carl").Found("High Shelf", requirement: 5);
        RegisterAndOpenClans("Béa");
        var landing = Scenes.Find<LandingClanPanel>()!;
        Look(language, "landing_newbie");

        OpenClan(lantern);
        Look(language, "info_foreign");
        Tap("joinButton");
        Run(3);
        Look(language, "landing_pending");

        // The first promotion admits the applicant, as the single one does for Dora further down;
        // the second raises the rank, for the moderator's menu and edit form.
        anna.Act("promote", Controller.PlayerId, lantern);
        anna.Act("promote", Controller.PlayerId, lantern);
        var dora = Other("Dora");
        // Dora stays an applicant for now, which gives the requests pages someone to list.
        dora.Join(lantern);
        Revalidate();
        // Badges are cleared first so that they do not cover the landing in its photograph.
        DismissBadges();
        landing.ShowClanActualState();
        Run(1);
        Look(language, "landing_member");
        Tap(landing.Views.ClanButton!);
        Run(1.5);
        Look(language, "info_members");
        var info = Scenes.Find<ClanInfoFragment>()!;
        Tap(info.Parts.UsersController.Items.Single(cell => cell.User!.Id == anna.Id).Object);
        Run(0.5);
        Look(language, "profile_or_menu");
        Scenes.Find<LandingClanPanel>()!.Views.ContextController.Close();
        Run(0.5);
        info.Parts.SwitchController.TopType = InfoType.Info;
        Run(0.5);
        Look(language, "info_about");
        Tap("requestsButton");
        Run(1.5);
        Look(language, "info_requests");
        // The words of the tabs must be shown at one size, so a long translation cannot shrink one
        // tab alone. The requests button is left out of the comparison.
        var tabs = WordSizes(info.Object, "switch", except: "requestsButton");
        Assert.True(tabs.Select(word => word.Size).Distinct().Count() == 1, string.Join(", ", tabs));
        Tap("exitButton");
        Run(1);
        Look(language, "alert_leave");
        Tap("cancelButton");
        Run(1);
        landing.FragmentsSystem!.ShowClanJoinRequests();
        Run(1.5);
        Look(language, "join_requests");
        Back();
        anna.Act("promote", dora.Id, lantern);
        Back();
        Tap(landing.Views.ClanButton!);
        Run(1.5);
        // The page was closed and opened again, so the earlier reference no longer points at the
        // one on screen.
        info = Scenes.Find<ClanInfoFragment>()!;
        Tap(info.Parts.UsersController.Items.Single(cell => cell.User!.Id == dora.Id).Object);
        Run(0.5);
        Look(language, "menu_moderator");
        // The kick action is the last entry of the menu.
        Tap(landing.Views.ContextController.MenuController.IconTextControllers[^1].Object);
        Run(1);
        Look(language, "alert_kick");
        Tap("cancelButton");
        Run(1);
        landing.FragmentsSystem!.ShowClanEdit(null, null);
        Run(1);
        Look(language, "edit_moderator");
        Scenes.Find<ClanEditFragment>()!.CloseRequest();
        Run(1);

        anna.Act("kick", Controller.PlayerId, lantern);
        // The kick happened on the server only; the client learns of it here, before the landing
        // is asked to show its actual state.
        Revalidate();
        Back();
        landing.ShowClanActualState();
        Run(1);
        Look(language, "landing_kicked");

        Tap("createClanButton");
        Run(1);
        Look(language, "edit_create");
        Type("Night Owls");
        Press(Key.Enter);
        Tap("submitButton");
        Run(3);
        Look(language, "badge_founded");
        DismissBadges();
        landing.FragmentsSystem!.ShowClanEdit(null, null);
        Run(1);
        Scenes.Find<ClanEditFragment>()!.Object.GetInChildren<ScrollView>().First(view => view.Object.Name == "editScroll").NormalizedPosition = Vector2.Zero;
        Run(0.5);
        Look(language, "edit_administrator");
        Tap("disbandButton");
        Run(1);
        Look(language, "alert_disband");
        Tap("okButton");
        Run(3);
        Look(language, "landing_disbanded");

        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    /// <summary>The words shown in a row, but for those of one of its parts, and the size that each is shown at.</summary>
    private static List<(string? Text, float Size)> WordSizes(SceneObject page, string row, string except)
    {
        // Single fails the test if the excluded part is missing or found twice, so a renamed
        // button cannot quietly join the comparison.
        var skipped = page.Subtree().Single(node => node.Name == except);
        return [.. page.Subtree().Single(node => node.Name == row).Subtree()
            .Where(node => node.IsActiveInScene && !node.IsWithin(skipped))
            .Select(node => node.Get<Label>()).OfType<Label>().Select(label => (label.Text, label.ShownSize))];
    }

    private void Look(string language, string name)
    {
        // The photograph's name carries the language, so the three runs do not overwrite one
        // another.
        Shot($"clans_{name}_{language}");
        overflowing.AddRange(Overflowing.Select(text => $"{name}: {text}"));
    }
}
