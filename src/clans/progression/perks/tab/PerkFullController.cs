/*
 * Adds the next level's bonus, its price and an upgrade button to a perk's cell. UpdateViews
 * writes the texts when SetData brings a perk, UpdateButtonState decides whether the offer is
 * visible, and ShowLoader and HideLoader cross-fade button and loader around a level-up. OnStart
 * subscribes to the storage and controller that Inject stored, so Inject must come first;
 * OnDestroy takes the same handlers off. A press only raises OnUpgradeButtonClick, which
 * PerkSpawnController turns into a call to LevelUpPerk.
 */
using System.Globalization;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>The parts of a perk's cell that offer its next level.</summary>
public sealed record PerkLevelUpParts(
    SpritePackView PerkPointIcon,
    SceneObject ButtonRoot,
    SceneObject LoaderContainer,
    SceneObject ButtonContainer,
    CanvasGroup LoaderCanvasGroup,
    CanvasGroup ButtonCanvasGroup,
    Label NextBonusText,
    Label PerkPointsNeedToLevelUpText,
    SceneObject Arrow,
    SceneObject LevelUpValueRoot,
    Button UpgradeButton);

/// <summary>
/// A perk's cell with its next level, its price in perk points and a button for a moderator who can pay it. While any level-up of the tab
/// is under way every such cell shows a loader in place of its button.
/// </summary>
public sealed class PerkFullController(Button button, PerkView? perkView, PerkLevelUpParts parts) : PerkBaseController(button, perkView)
{
    public float AnimationTime { get; init; } = Theme.Transition;

    public Ease TweenType { get; init; } = Ease.OutQuad;

    public event Block<long>? OnUpgradeButtonClick;

    public override void UpdateViews()
    {
        if (Destroyed || GamePerk is not { } perk || PerkData is not { } data)
            return;
        parts.PerkPointIcon.SetSpritePack(PerksConfig?.PointPack);
        var target = perk.Level + 1;
        // With a maximum of 10, a perk at level 10 has target 11, and the bonus and price texts
        // stay as they were. Whether they are visible is up to UpdateButtonState.
        if (Storage is not null && target > Storage.State.MaxPerkLevel)
            return;
        parts.NextBonusText.Text = data.LevelDataProvider.GetLevelBonus(target);
        parts.PerkPointsNeedToLevelUpText.Text = data.LevelDataProvider.GetLevelUpPrice(target).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Controller?.OnPointsCountUpdated += UpdateButtonState;
        if (Storage is { } storage)
        {
            storage.OnLevelUpPerk += HideLoader;
            storage.OnTryLevelUpPerk += ShowLoader;
            storage.OnValidate += UpdateButtonState;
        }

        UpdateButtonState();
        // Sends -1 while the cell has no perk data. The loader does not start here but on the
        // storage's OnTryLevelUpPerk.
        parts.UpgradeButton.Clicked += () => OnUpgradeButtonClick.SafeInvoke(PerkData?.Id ?? -1);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Controller?.OnPointsCountUpdated -= UpdateButtonState;
        if (Storage is { } storage)
        {
            storage.OnLevelUpPerk -= HideLoader;
            storage.OnTryLevelUpPerk -= ShowLoader;
            storage.OnValidate -= UpdateButtonState;
        }
    }

    /// <summary>
    /// Fits the event's signature; the count is ignored because CanSpendPerk is asked afresh.
    /// </summary>
    private void UpdateButtonState(long _) => UpdateButtonState();

    private void UpdateButtonState()
    {
        if (Destroyed)
            return;
        // A missing storage, catalogue entry or perk counts as no and hides the offer.
        var can = Storage is not null && PerkData is { } data && GamePerk is { } perk && Storage.CanSpendPerk(data, perk, Controller?.Clan);
        parts.ButtonRoot.Active = parts.LevelUpValueRoot.Active = parts.Arrow.Active = can;
    }

    private void ShowLoader()
    {
        // Stops a HideLoader still under way, whose completion would otherwise hide the loader and
        // make the button pressable again.
        Tween.Kill(parts.LoaderCanvasGroup);
        Tween.Kill(parts.ButtonCanvasGroup);
        parts.LoaderCanvasGroup.Alpha = 0;
        parts.LoaderContainer.Active = true;
        // Blocked at once rather than after the fade, so a second press during it does nothing.
        parts.UpgradeButton.Interactable = false;
        parts.LoaderCanvasGroup.FadeTo(1, AnimationTime).Eased(TweenType);
        parts.ButtonCanvasGroup.FadeTo(0, AnimationTime).Eased(TweenType).OnComplete(() => parts.ButtonContainer.Active = false);
    }

    /// <summary>
    /// The flag is ignored: the button comes back whichever value the storage sends.
    /// </summary>
    private void HideLoader(bool _)
    {
        Tween.Kill(parts.LoaderCanvasGroup);
        Tween.Kill(parts.ButtonCanvasGroup);
        parts.ButtonCanvasGroup.Alpha = 0;
        parts.ButtonContainer.Active = true;
        parts.LoaderCanvasGroup.FadeTo(0, AnimationTime).Eased(TweenType).OnComplete(() => parts.LoaderContainer.Active = false);
        parts.ButtonCanvasGroup.FadeTo(1, AnimationTime).Eased(TweenType).OnComplete(() => parts.UpgradeButton.Interactable = true);
    }
}
