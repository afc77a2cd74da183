using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Perks;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>
/// A list of perk cells in the order of the game's catalogue, each with the clan's level of that perk (0 when it has none). A perk the
/// catalogue does not know is not shown. Cells are made as needed and refilled in place.
/// </summary>
public sealed class PerkSpawnController(Func<PerkBaseController> cell, SceneObject root) : Component
{
    private readonly List<PerkBaseController> cellPool = [];
    private PerksScreenController? screenController;
    private PerksConfig perksConfig = PerksConfig.Default;
    private PerksStorage? perksStorage;
    private LocalizationFeature? localization;
    private PerksController? controller;
    private IGameAdapter? game;
    private IReadOnlyList<GamePerk> gamePerks = [];
    private IReadOnlyList<PerkData> perksData = [];
    private bool destroyed;

    /// <summary>Perks at level 0 take no cell.</summary>
    public bool OnlyNoZeroPerks { get; init; }

    public IReadOnlyList<PerkBaseController> Cells => cellPool;

    public void Inject(PerksController perksController, PerksScreenController? screen, PerksConfig config, PerksStorage? storage,
        LocalizationFeature? localizationFeature, IGameAdapter? gameAdapter)
    {
        (controller, screenController, perksConfig, perksStorage, localization, game) = (perksController, screen, config, storage, localizationFeature, gameAdapter);
        screen?.Inject(config.PerkIcons, localizationFeature, gameAdapter);
    }

    public void SetData(IReadOnlyList<GamePerk>? perks, IReadOnlyList<PerkData>? catalogue)
    {
        (gamePerks, perksData) = (perks ?? [], catalogue ?? []);
        SpawnPerks();
    }

    public void SpawnPerks()
    {
        if (destroyed)
            return;
        foreach (var made in cellPool)
            made.Object.Active = false;

        for (var i = 0; i < perksData.Count; i++)
        {
            var data = perksData[i];
            var perk = gamePerks.FirstOrDefault(active => active.Id == data.Id) ?? new GamePerk(data.Id, 0);
            if (OnlyNoZeroPerks && perk.Level == 0)
                continue;
            // After a perk that was skipped, the next one takes a new cell, and the pool keeps a spare one hidden.
            if (cellPool.Count < i + 1)
            {
                cellPool.Add(Make(perk, data));
            }
            else
            {
                cellPool[i].SetData(perk, data);
                cellPool[i].Object.Active = true;
            }
        }
    }

    protected override void OnDestroy() => destroyed = true;

    private PerkBaseController Make(GamePerk perk, PerkData data)
    {
        var made = root.Attach(cell());
        made.Inject(perksStorage, controller, perksConfig, localization, game);
        made.SetData(perk, data);
        made.OnClick += () =>
        {
            if (made.PerkData is { } shown && made.GamePerk is { } level)
                screenController?.Show(shown, level);
        };
        if (made is PerkFullController full)
            full.OnUpgradeButtonClick += id => perksStorage?.LevelUpPerk(id);
        return made;
    }
}
