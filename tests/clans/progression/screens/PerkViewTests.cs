/*
 * Builds a PerkView by hand, outside any perks tab, and feeds it perks to see what its labels and
 * icon show. View assembles the scene objects and injects the settings, the localization and the
 * game; SetData then fills the view from a GamePerk, which has the level, and a PerkData, which
 * has the offer. LaunchClans must come first, because the offers are read from the running clans'
 * perk cache.
 */
using Vorlane.Clans.Controller.Perks;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Look;

namespace Vorlane.Clans.Tests;

/// <summary>One perk as its cells show it: its icon, open or under a lock, and its level, or in full its locked text, description and bonus.</summary>
public sealed class PerkViewTests : ProgressionStage
{
    private static PerkData Offered(long id) => State.Perks!.State.PerkCache.FindById(id)!;

    private (PerkView View, Label Level, Label Description, SceneObject IconRoot) View(bool full)
    {
        var iconRoot = new SceneObject("iconRoot").Sized(52);
        var level = Kit.Text(Theme.Overline);
        var description = Kit.Text(Theme.Strong);
        var bonus = Kit.Text(Theme.Strong);
        var holder = new SceneObject("perkView", iconRoot, level.Object, description.Object, bonus.Object);
        var view = holder.Add(new PerkView(iconRoot, level) { UseFullData = full, DescriptionText = description, BonusText = bonus });
        Root.Attach(holder);
        // The view gets its services here, before a test calls SetData on it.
        view.Inject(PerksConfig.Default, Features.Localization(), State.Game);
        return (view, level, description, iconRoot);
    }

    /// <summary>
    /// Looks among the icon's direct children, and throws if the name is missing or occurs twice.
    /// </summary>
    private static SceneObject Part(PerkIconView icon, string name) => icon.Object.Children.Single(node => node.Name == name);

    /// <summary>
    /// The question mark needs both conditions: a locked perk in a short cell still says LVL 3, and
    /// so does an open one in full.
    /// </summary>
    [Theory]
    [InlineData(false, false, "LVL 3")]
    [InlineData(false, true, "LVL 3")]
    [InlineData(true, false, "LVL 3")]
    [InlineData(true, true, "?")]
    public void A_locked_perk_lies_grey_under_its_lock_and_says_so_in_full(bool locked, bool full, string levelText)
    {
        LaunchClans();
        // The lock has to be in the game before SetData, which decides between the locked and the
        // unlocked look.
        if (locked)
            Game.BlockedPerks.Add(1);
        var (view, level, description, _) = View(full);

        view.SetData(new GamePerk(1, 3), Offered(1));

        var icon = view.IconView!;
        var picture = Part(icon, "icon").Require<Image>();
        Assert.Equal(levelText, level.Text);
        Assert.Equal((!locked, locked), (Part(icon, "unlocked").Active, Part(icon, "locked").Active));
        Assert.Equal(("clans/perks/1", locked), (picture.Address, picture.IsGrey));
        // The description is filled in full mode whether or not the perk is locked; otherwise its
        // label stays empty.
        Assert.Equal(full ? "More tickets every day" : "", description.Text);
    }

    [Fact]
    public void A_later_perk_keeps_the_first_icon_whatever_its_own_template_and_one_without_a_template_leaves_it_as_it_was()
    {
        LaunchClans();
        var (view, level, _, iconRoot) = View(full: false);
        view.SetData(new GamePerk(1, 1), Offered(1));
        var first = view.IconView;

        // Counts the calls of the second perk's template: zero calls and one child show that the
        // first icon is reused and merely given new data.
        var made = 0;
        view.SetData(new GamePerk(2, 2), Offered(2) with { IconTemplate = () => { made++; return PerkIconTemplate.Build(); } });
        Assert.Equal((0, 1), (made, iconRoot.Children.Count));
        Assert.Same(first, view.IconView);
        Assert.Equal(2, view.IconView!.PerkData!.Id);

        // Without a template the icon is left on perk 2, while the level label still moves on to
        // perk 3's LVL 4.
        view.SetData(new GamePerk(3, 4), Offered(3) with { IconTemplate = null });
        Assert.Equal((2L, "LVL 4"), (view.IconView.PerkData!.Id, level.Text));
    }
}
