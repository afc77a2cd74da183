using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>
/// One clan perk: its icon, available or blocked, its level and, in full, its description and bonus. The first icon template it is given
/// makes its icon view, which later perks reuse whatever their own template.
/// </summary>
public sealed class PerkView(SceneObject iconViewRoot, Label levelText) : Component
{
    public const string LevelShortKey = "CLANS_PERKS_LEVEL_SHORT";

    private PredefinedIconsContainer? iconsContainer;
    private LocalizationFeature? localization;
    private IGameAdapter? game;
    private bool destroyed;

    /// <summary>With full data the view also shows the description and the bonus, and the blocked text in place of the level.</summary>
    public bool UseFullData { get; init; }

    public Label? DescriptionText { get; init; }

    public Label? BonusText { get; init; }

    public PerkIconView? IconView { get; private set; }

    public GamePerk? GamePerk { get; private set; }

    public PerkData? PerkData { get; private set; }

    public void Inject(PerksConfig perksConfig, LocalizationFeature? localizationFeature, IGameAdapter? gameAdapter) =>
        Inject(perksConfig.PerkIcons, localizationFeature, gameAdapter);

    public void Inject(PredefinedIconsContainer? icons, LocalizationFeature? localizationFeature, IGameAdapter? gameAdapter) =>
        (iconsContainer, localization, game) = (icons, localizationFeature, gameAdapter);

    public void SetData(GamePerk? gamePerk, PerkData? perkData)
    {
        (GamePerk, PerkData) = (gamePerk, perkData);
        UpdateViews();
    }

    public void UpdateViews()
    {
        if (destroyed || GamePerk is not { } perk || PerkData is not { } data)
            return;

        if (data.IconTemplate is { } template)
        {
            IconView ??= MakeIconView(iconViewRoot, template, iconsContainer, game);
            IconView?.SetPerk(perk, data);
        }

        var level = LevelText(localization, perk.Level);
        if (game?.IsAvailablePerk(data.Id) == true)
        {
            IconView?.Show(useBigIcon: false);
        }
        else
        {
            IconView?.ShowBlocked();
            if (UseFullData)
                level = data.BlockedIconText ?? level;
        }

        levelText.Text = level;
        if (!UseFullData)
            return;
        DescriptionText?.Text = Describe(localization, data);
        BonusText?.Text = data.LevelDataProvider.GetLevelBonus(perk.Level);
    }

    /// <summary>"CLANS_PERKS_LEVEL_SHORT", upper-cased, with the level for its "{0}".</summary>
    public static string LevelText(LocalizationFeature? localization, int level) =>
        (localization?.Get(LevelShortKey, Modificator.ToUpper) ?? LevelShortKey).Replace("{0}", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            StringComparison.Ordinal);

    /// <summary>A game may describe its perks by text keys or by texts; a key is shown in the player's language.</summary>
    public static string Describe(LocalizationFeature? localization, PerkData data) => localization?.Get(data.Description) ?? data.Description;

    /// <summary>A fresh icon of the game's template under the root, given the perks' pictures; none when the template has no icon view.</summary>
    public static PerkIconView? MakeIconView(SceneObject root, Func<SceneObject> template, PredefinedIconsContainer? icons, IGameAdapter? game)
    {
        var made = root.Attach(template());
        made.Fill();
        var view = made.Get<PerkIconView>();
        view?.Inject(icons, game);
        return view;
    }

    protected override void OnDestroy() => destroyed = true;
}
