/*
 * Shows one perk on a sheet that slides up while the whole panel fades in. Show fills the icon and
 * texts through SetData, activates the object and starts both tweens; Hide runs them the other
 * way. Fill uses the icons, localization and game that Inject stores, so Inject comes before the
 * first Show. PerkSpawnController calls Show when a cell is tapped.
 */
using Vorlane.Clans.Model.Perks;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>A perk in detail, on a panel that rises from below: its big icon, its description, its level and what that level gives.</summary>
public sealed class PerksScreenController(
    SceneObject content, CanvasGroup fade, SceneObject iconViewRoot, Label descriptionText, Label currentLevelText, Label currentBonusText,
    IReadOnlyList<Button> closeButtons) : Component
{
    private PredefinedIconsContainer? perkIconsContainer;
    private LocalizationFeature? localization;
    private IGameAdapter? gameAdapter;
    private PerkIconView? iconView;

    public float AnimationTime { get; init; } = 0.3f;

    public Ease AnimationTweenType { get; init; } = Ease.OutQuad;

    public PerkData? PerkData { get; private set; }

    public GamePerk? GamePerk { get; private set; }

    public void Inject(PredefinedIconsContainer? icons, LocalizationFeature? localizationFeature, IGameAdapter? game) =>
        (perkIconsContainer, localization, gameAdapter) = (icons, localizationFeature, game);

    public void SetData(PerkData perkData, GamePerk gamePerk)
    {
        (PerkData, GamePerk) = (perkData, gamePerk);
        Fill();
    }

    public void Show(PerkData perkData, GamePerk gamePerk)
    {
        SetData(perkData, gamePerk);
        Object.Active = true;
        // Stops a Hide still under way, whose completion would switch off the panel just opened.
        Stop();
        // Starts the sheet one full height below its resting place at 0: a sheet 400 high starts
        // at -400.
        content.AnchoredPosition = content.AnchoredPosition with { Y = -content.Size.Y };
        fade.FadeTo(1, AnimationTime);
        content.MoveTo(Axis.Vertical, 0, AnimationTime).Eased(AnimationTweenType);
    }

    public void Hide()
    {
        Stop();
        fade.FadeTo(0, AnimationTime);
        // The object is switched off only when the slide ends, or the sheet would vanish at once.
        content.MoveTo(Axis.Vertical, -content.Size.Y, AnimationTime).Eased(AnimationTweenType).OnComplete(() => Object.Active = false);
    }

    protected override void OnCreate()
    {
        foreach (var button in closeButtons)
            button.Clicked += Hide;
    }

    private void Stop()
    {
        Tween.Kill(fade);
        Tween.Kill(content);
    }

    private void Fill()
    {
        if (PerkData is not { } data || GamePerk is not { } perk)
            return;
        if (data.IconTemplate is { } template)
        {
            // Made once and refilled for later perks; while MakeIconView gives null, the next Fill
            // tries again.
            iconView ??= PerkView.MakeIconView(iconViewRoot, template, perkIconsContainer, gameAdapter);
            iconView?.SetPerk(perk, data);
            iconView?.Show(useBigIcon: true);
        }

        descriptionText.Text = PerkView.Describe(localization, data);
        currentLevelText.Text = PerkView.LevelText(localization, perk.Level);
        currentBonusText.Text = data.LevelDataProvider.GetLevelBonus(perk.Level);
    }
}
