using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Tests;

/// <summary>A clan of Hebrew and Arabic readers, whose names and motto are drawn letter by letter on its page, its members and the tops.</summary>
public sealed class RightToLeftNamesTests : ClansStage
{
    private const string Title = "שומרי המגדלור";
    private const string Motto = "نقرأ فصلاً كل ليلة، والنهاية دائماً جميلة";
    private static readonly string[] Names = ["נועה", "ليلى"];

    [Theory]
    [InlineData("en", "Anna")]
    [InlineData("ru", "Вера")]
    [InlineData("fr", "Béa")]
    public void Hebrew_and_arabic_names_and_mottos_draw_every_letter_on_the_clan_page_its_members_and_the_tops(string language, string me)
    {
        Launch("""{ "init_crystals": 60 }""");
        Translations.Language = Language.Find(language)!;
        var (hebrew, arabic) = (Other(Names[0], score: 120), Other(Names[1], score: 80));
        var clan = hebrew.Found(Title, description: Motto);
        arabic.Join(clan);
        hebrew.Score(clan, 120);
        arabic.Score(clan, 80);
        RegisterAndOpenClans(me);

        OpenClan(clan);
        var info = ClansWorld.Page<ClanInfoFragment>()!;
        info.Parts.SwitchController.TopType = InfoType.Info;
        Run(1);
        Look($"clans_scripts_info_{language}", Title, Motto);
        info.Parts.SwitchController.TopType = InfoType.Users;
        Run(1);
        Look($"clans_scripts_members_{language}", Names);
        foreach (var stack in Scenes.FindAll<FragmentsController>())
            stack.CloseAll();
        Run(1);

        ClansWorld.OpenTops(TopType.World);
        Look($"clans_scripts_tops_{language}", Title);
        Tap("playersTab");
        Run(2);
        Look($"clans_scripts_top_players_{language}", Names);
    }

    /// <summary>Each text is on screen whole, its first letter on the right, and no label there draws a letter as an empty box.</summary>
    private static void Look(string shot, params string[] texts)
    {
        Shot(shot);
        var shown = ScreenSurvey.Take().Select(seen => seen.Object.Get<Label>()).OfType<Label>().ToList();
        foreach (var text in texts)
        {
            var label = Assert.Single(shown, label => label.PlainText == text);
            Assert.True(label.Glyphs[0].X > label.Glyphs[^1].X, $"\"{text}\" is laid from the left");
        }

        Assert.Empty(shown.Where(label => label.LacksGlyphs).Select(label => label.PlainText));
    }
}
