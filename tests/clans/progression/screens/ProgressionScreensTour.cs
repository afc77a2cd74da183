/*
 * Walks once per language through the badges, perks, shared resources and clan battle, and takes a
 * picture at each stop. Look takes the shot and notes the texts that overflow; the verdict falls
 * at the very end, so one run reports the misfits of the whole walk. The stops depend on each
 * other: the founded clan, its mates, the request and the battle are used by later screens. Close,
 * Pass and LaunchClans move the clock between visits to bring the battle from its start to its
 * rewards.
 */
using Vorlane.Clans.Controller.Badges;
using Vorlane.Clans.Controller.Events;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Controller.Perks;
using Vorlane.Clans.Controller.Resources;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Chat;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans.Tests;

/// <summary>
/// Photographs every screen and dialog of the badges, perks, shared resources and the clan battle in each language, with a game that
/// offers them all, and fails on a text that does not fit.
/// </summary>
public sealed class ProgressionScreensTour : ProgressionStage
{
    /// <summary>
    /// Filled by Look throughout the tour and asserted empty in the last step.
    /// </summary>
    private readonly List<string> overflowing = [];
    /// <summary>
    /// Set first in the test, because both Reader and the names of the shots depend on it.
    /// </summary>
    private string language = "en";

    public ProgressionScreensTour() => WithScreens = true;

    private static LandingClanPanel Landing => Scenes.Find<LandingClanPanel>()!;

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public void Every_progression_screen_fits_in(string code)
    {
        language = code;
        Translations.Language = Language.Find(code)!;
        // The confirmation has to be on before the launch; it brings up the purchase dialogs that
        // the payButton taps answer.
        Parameters["purchase_confirmation_enabled"] = true;
        BeforeConnect = game => (game.Crystals, game.Tickets, game.Score) = (300, 3, 12);
        LaunchClans();
        var title = code switch { "ru" => "Хранители маяка", "fr" => "Les Veilleurs", _ => "Lantern Keepers" };
        // Null stands for success here: the text starts empty, becomes null when the clan is
        // founded, and holds the reason after a failure. RunUntil therefore waits for null and not
        // for any answer.
        string? founding = "";
        Core.CreateClanRequest(new Model.ClanEdit(Game.PlayerId) { Title = title, Country = code == "en" ? "gb" : code }, () => founding = null, (fail, message) => founding = $"{fail} {message}");
        Run(0.5);
        Tap("payButton");
        RunUntil(() => founding is null);
        var clan = State.Clan!.Id!;
        var (bea, carl, dora) = (Reader("Béa"), Reader("Carl"), Reader("Dora"));
        foreach (var mate in (OtherReader[])[bea, carl, dora])
            mate.Join(clan);
        Server.Operator.GrantPerkPoints(clan, 9);
        Server.Operator.SetClanBadge(clan, "clan_members", 1);
        var rival = Reader("Émile").Found(code switch { "ru" => "Ночные читатели", "fr" => "Lecteurs de minuit", _ => "Night Readers" });
        // The battle starts 60 seconds from now and lasts ten minutes, so it ends at 660 seconds;
        // the two Pass calls below are measured against this.
        Server.Operator.ScheduleBattle(Server.Clock.GetUtcNow().AddSeconds(60), TimeSpan.FromMinutes(10), [clan, rival]);
        Revalidate();
        OpenClans();
        Look("badge_new");
        Dismiss();

        Landing.FragmentsSystem!.ShowFragment(ClanFragmentKind.PlayerBadges, null);
        Run(1);
        Look("badges_worn");
        Tap("getTab");
        Run(0.5);
        Look("badges_get");
        // An unlocked badge opens its description, while the locked one chosen on the buying tab
        // opens the purchase dialog.
        Tap(Scenes.Find<PlayerBadgesFragment>()!.Parts.GetBadges.SpawnedBadges.First(cell => !cell.Locked).Object);
        Run(0.5);
        Look("badge_about");
        Tap("confirmButton");
        Run(0.5);
        Tap("buyTab");
        Run(0.5);
        Look("badges_buy");
        Tap(Scenes.Find<PlayerBadgesFragment>()!.Parts.BuyBadges.SpawnedBadges.First(cell => cell.Locked).Object);
        Run(0.5);
        Look("dialog_purchase");
        Tap("payButton");
        Run(1);
        Dismiss();
        Back();

        Tap(Landing.Views.ClanButton!);
        Run(1.5);
        var info = Scenes.Find<ClanInfoFragment>()!;
        info.Parts.SwitchController.TopType = InfoType.Info;
        Run(0.5);
        Look("info_about");
        var buttons = ClanButtonWords();
        // Words on neighbouring buttons must share one size; if a long translation shrinks just
        // one of them, the message lists each word with its size.
        Assert.True(buttons.Select(word => word.Size).Distinct().Count() == 1, string.Join(", ", buttons));
        info.Parts.SwitchController.TopType = InfoType.Badges;
        Run(0.5);
        Look("info_badges");
        Tap(Scenes.Find<ClanBadgesController>()!.SpawnedBadges.First(cell => !cell.Locked).Object);
        Run(0.5);
        Look("badge_about_clan");
        Tap("confirmButton");
        Run(0.5);
        info.Parts.SwitchController.TopType = InfoType.Upgrades;
        Run(1);
        var perks = Scenes.Find<PerksController>()!;
        Tap(perks.Parts.PerksSpawnController.Cells.OfType<PerkFullController>().First().Object.Subtree().Single(node => node.Name == "upgradeButton"));
        Run(1.5);
        Tap(perks.Parts.FaqButton.Object);
        Run(0.5);
        Look("perks");
        Tap(perks.Parts.PerksSpawnController.Cells[0].Object);
        Run(0.5);
        Look("perks_detail");
        Tap("closeDetail");
        Run(0.5);
        perks.Object.GetInChildren<ScrollView>().Single().NormalizedPosition = Vector2.Zero;
        Run(0.2);
        Tap("resetButton");
        Run(0.5);
        Look("dialog_perks_reset");
        // The first Back closes the reset dialog, the second leaves the clan's screen for the
        // landing panel, where the request button is.
        Back();
        Back();

        Tap("requestButton");
        Run(1);
        Look("resources_request");
        Tap(Scenes.Find<GameResourceItem>()!.Object);
        Run(1.5);
        Dismiss();
        // The gifts need the request's id, which is read from the clan's chat feed, where the
        // request stands as an item.
        var request = Result<ClanChatFeed>((done, fail) => Core.GetTimeline(1, null, done, fail)).FeedItems.OfType<ClanChatFeedItem>()
            .First(item => item.FeedType == ClanChatFeedItemType.ResourceRequest).Info.RequestId;
        foreach (var mate in (OtherReader[])[bea, carl, dora])
            mate.Give(request, TestGame.TicketsType, TestGame.TicketsId, 2);

        Close();
        // 120 seconds pass the battle's start at 60 and stay well short of its end at 660.
        Pass(120);
        LaunchClans();
        OpenClans();
        Dismiss();
        // Scores are sent while the battle runs, so that its card and screen have numbers to show.
        bea.Score(clan, 40);
        carl.Score(clan, 25);
        Look("battle_card");
        Tap("takeButton");
        Run(1.5);
        Look("resources_take");
        Back();
        Tap(Scenes.Find<ClanBattleCard>()!.Object);
        Run(1.5);
        Look("battle_running");
        Back();

        Close();
        // Another 700 seconds bring the clock to at least 820, past the end at 660, so the card
        // now leads to the rewards.
        Pass(700);
        LaunchClans();
        OpenClans();
        Dismiss();
        Tap(Scenes.Find<ClanBattleCard>()!.Object);
        Run(1.5);
        Look("battle_rewards");
        Back();

        Tap(Landing.Views.ProfileButton!.Object.Subtree().First(node => node.Name == "nickname"));
        Run(1.5);
        // The badges lie further down the profile, so the scroll view goes to its end before the
        // picture is taken.
        Scenes.Find<ProfileBadgesController>()!.Object.GetInParents<ScrollView>()!.NormalizedPosition = Vector2.Zero;
        Run(0.5);
        Look("profile_badges");

        // Joining the notes gives one line per misfit, with the stop, the object's path and its
        // text.
        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    /// <summary>
    /// There is no country "en", so English readers are registered under gb; the other codes serve
    /// as both language and country.
    /// </summary>
    private OtherReader Reader(string nickname) => OtherReader.Register(Server, nickname, country: language == "en" ? "gb" : language);

    private static void Back()
    {
        Press(Key.Escape);
        Run(1);
    }

    /// <summary>Closes the badge dialogs that stand over the screen.</summary>
    private static void Dismiss()
    {
        Run(0.5);
        // The lookup is repeated after each closing, since another dialog may take the place of
        // the one just closed.
        for (var dialog = Scenes.Find<NewPlayerBadgeAlertController>(); dialog is { IsDestroyed: false }; dialog = Scenes.Find<NewPlayerBadgeAlertController>())
        {
            Tap("cancelButton");
            Run(0.5);
        }
    }

    /// <summary>The words on the own clan's buttons, and the size that each is shown at.</summary>
    private static List<(string? Text, float Size)> ClanButtonWords() =>
        [.. Scenes.Find<ClanInfoFragment>()!.Object.Subtree().Single(node => node.Name == "inClanButtons").Subtree()
            .Select(node => node.Get<Label>()).OfType<Label>().Select(label => (label.Text, label.ShownSize))];

    /// <summary>
    /// The language is part of the shot's name, so the three runs do not overwrite each other's
    /// pictures.
    /// </summary>
    private void Look(string name)
    {
        Shot($"clans_{name}_{language}");
        overflowing.AddRange(ScreenSurvey.Take().Where(seen => seen.Overflows).Select(seen => $"{name}: {seen.Object.Path}: {seen.Text}"));
    }
}
