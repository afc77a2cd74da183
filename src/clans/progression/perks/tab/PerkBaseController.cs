/*
 * Holds one perk with its catalogue data for a cell, passes both to the optional PerkView and
 * reports taps through OnClick. PerkSpawnController calls Inject and then SetData on a new cell,
 * and SetData alone when it refills one. SetData ends in UpdateViews, which a subclass overrides
 * to draw more.
 */
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>One perk's cell in a list of the perks tab; a tap opens its detail panel.</summary>
public class PerkBaseController(Button button, PerkView? perkView = null) : Component
{
    private bool destroyed;

    public event Block? OnClick;

    public GamePerk? GamePerk { get; private set; }

    public PerkData? PerkData { get; private set; }

    protected PerksStorage? Storage { get; private set; }

    protected PerksController? Controller { get; private set; }

    protected PerksConfig? PerksConfig { get; private set; }

    protected LocalizationFeature? Localization { get; private set; }

    protected IGameAdapter? Game { get; private set; }

    protected bool Destroyed => destroyed;

    /// <summary>
    /// Has to run before SetData, since an override of UpdateViews reads the storage and settings
    /// kept here.
    /// </summary>
    public void Inject(PerksStorage? storage, PerksController? controller, PerksConfig perksConfig, LocalizationFeature? localization, IGameAdapter? game)
    {
        (Storage, Controller, PerksConfig, Localization, Game) = (storage, controller, perksConfig, localization, game);
        perkView?.Inject(perksConfig, localization, game);
    }

    public void SetData(GamePerk gamePerk, PerkData perkData)
    {
        (GamePerk, PerkData) = (gamePerk, perkData);
        perkView?.SetData(gamePerk, perkData);
        UpdateViews();
    }

    public virtual void UpdateViews() { }

    protected override void OnStart() => button.Clicked += () =>
    {
        // The handler is a lambda that stays on the button, so this flag silences a tap that comes
        // after OnDestroy.
        if (!destroyed)
            OnClick.SafeInvoke();
    };

    protected override void OnDestroy() => destroyed = true;
}
