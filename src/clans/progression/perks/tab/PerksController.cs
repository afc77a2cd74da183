using System.Globalization;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>The pieces of a clan's perks that their template builds, on the clan's Info page and on its Upgrades tab.</summary>
public sealed record PerksTabParts(
    PerksScreenController ScreenController,
    SceneObject CurrentPerksRoot,
    PerkSpawnController CurrentPerksController,
    PerkSpawnController PerksSpawnController,
    PerkMarkController PerkMarkController,
    Button ResetButton,
    Button FaqButton,
    SimpleContentRolldown FaqTextRolldown,
    SceneObject Notificator)
{
    public IReadOnlyList<SpritePackView> SphereIcons { get; init; } = [];

    public IReadOnlyList<SpritePackView> PointIcons { get; init; } = [];

    public IReadOnlyList<Label> PointTexts { get; init; } = [];

    /// <summary>Says why there is nothing to buy, while the game offers no perks.</summary>
    public SceneObject? Empty { get; init; }
}

/// <summary>
/// A clan's perks. For any clan, its perks and their levels; for the player's own clan also its unspent points, the spheres toward the
/// next point, every perk of the game with its next level, and the reset for the administrator. The own clan's perks are validated when
/// the tab starts and again whenever their time comes.
/// </summary>
public sealed class PerksController(PerksTabParts parts) : Component
{
    private ClanCore? core;
    private PerksStorage? perksStorage;
    private IClanInfoScreen? clanInfoFragment;
    private PerksConfig perksConfig = PerksConfig.Default;
    private LocalizationFeature? localization;
    private IGameAdapter? game;
    private long pointsCount = -1;
    private long sphereCount = -1;
    private long maxSphereCount = -1;
    private bool subscribed;

    public event Block<long>? OnPointsCountUpdated;

    public event Block<long>? OnSphereCountUpdated;

    public event Block<long>? OnMaxSphereCountUpdated;

    /// <summary>The button of the clan's Upgrades tab, which only the player's own clan keeps.</summary>
    public SceneObject? UpgradeTabButton { get; set; }

    public PerksTabParts Parts => parts;

    public Clan? Clan { get; private set; }

    public long PointsCount
    {
        get => pointsCount;
        set => Raise(ref pointsCount, value, OnPointsCountUpdated);
    }

    public long SphereCount
    {
        get => sphereCount;
        set => Raise(ref sphereCount, value, OnSphereCountUpdated);
    }

    public long MaxSphereCount
    {
        get => maxSphereCount;
        set => Raise(ref maxSphereCount, value, OnMaxSphereCountUpdated);
    }

    public bool IsNeedValidate => IsOwn && perksStorage?.State.IsNeedValidate == true;

    private bool IsOwn => perksStorage?.IsUserInClan(Clan) == true;

    public void Inject(PerksConfig config, LocalizationFeature? localizationFeature, ClanCore clanCore, Clan? clan, PerksStorage? storage,
        ChronometerFeature? chronometerFeature, IClanInfoScreen? fragment = null)
    {
        (perksConfig, localization, core, Clan, perksStorage, clanInfoFragment) = (config, localizationFeature, clanCore, clan, storage, fragment);
        if (clanCore.State.ClanModules?.IsPerksModuleActive != true || storage is null)
        {
            Remove();
            return;
        }

        game = clanCore.State.Game;
        parts.CurrentPerksController.Inject(this, parts.ScreenController, config, storage, localizationFeature, game);
        parts.PerksSpawnController.Inject(this, parts.ScreenController, config, storage, localizationFeature, game);
        parts.PerkMarkController.Inject(this, config);
        storage.OnValidate += OnPerksUpdate;
        storage.OnPerksAndSpheresLoaded += OnPerksAndSpheresLoaded;
        storage.OnReset += OnPerksUpdate;
        clan?.OnUpdated += OnPerksUpdate;
        subscribed = true;
    }

    /// <summary>Follows the clan that the screen has loaded last.</summary>
    public void SetClan(Clan? clan)
    {
        if (Clan == clan)
            return;
        Clan?.OnUpdated -= OnPerksUpdate;
        Clan = clan;
        if (subscribed)
            clan?.OnUpdated += OnPerksUpdate;
    }

    public void OnPerksUpdate()
    {
        if (perksStorage is not { } storage || IsDestroyed)
            return;
        var own = IsOwn;
        var perks = own ? storage.ActivePerks : Clan?.Perks ?? [];
        var catalogue = storage.State.PerkCache.Perks;
        if (own)
        {
            PointsCount = storage.State.Perks;
            SphereCount = storage.State.Spheres;
            MaxSphereCount = storage.State.MaxSpheres;
            parts.PerksSpawnController.SetData(perks, catalogue);
        }

        parts.Empty?.Active = own && catalogue.Count == 0;
        parts.CurrentPerksController.Object.Active = perks.Count > 0;
        parts.CurrentPerksController.SetData(perks, catalogue);
        parts.Notificator.Active = storage.CanSpendAnyPerk(Clan);
        UpgradeTabButton?.Active = own;
        if (own)
            parts.PerkMarkController.EdgeAnchoredMark.Show();
        else
            parts.PerkMarkController.EdgeAnchoredMark.Hide(force: true);

        // Only the administrator of this very clan may reset it: another clan's tab offers nothing of the kind.
        parts.ResetButton.Object.Active = own && core?.State.User?.Role == ClanRole.Administrator && storage.GetResetPointsCount() != 0;
    }

    protected override void OnStart()
    {
        if (core is null || perksStorage is not { } storage || core.State.ClanModules?.IsPerksModuleActive != true)
        {
            parts.CurrentPerksRoot.Active = false;
            Remove();
            return;
        }

        parts.PerkMarkController.EdgeAnchoredMark.Hide(force: true);
        parts.FaqButton.Clicked += () => parts.FaqTextRolldown.ToggleRoll(false);
        foreach (var icon in parts.SphereIcons)
            icon.SetSpritePack(perksConfig.SpherePack);
        foreach (var icon in parts.PointIcons)
            icon.SetSpritePack(perksConfig.PointPack);
        if (IsOwn)
        {
            if (!storage.IsValidating)
                storage.ValidateWithServer();
        }
        else
        {
            clanInfoFragment?.OnClanReload += OnClanReloaded;
        }

        OnPerksUpdate();
        parts.ResetButton.Clicked += Reset;
    }

    protected override void OnUpdate()
    {
        if (IsNeedValidate && perksStorage is { IsValidating: false } storage)
            storage.ValidateWithServer();
    }

    protected override void OnDestroy()
    {
        if (!subscribed || perksStorage is not { } storage)
            return;
        storage.OnValidate -= OnPerksUpdate;
        storage.OnPerksAndSpheresLoaded -= OnPerksAndSpheresLoaded;
        storage.OnReset -= OnPerksUpdate;
        Clan?.OnUpdated -= OnPerksUpdate;
    }

    private void OnClanReloaded(Clan clan)
    {
        SetClan(clan);
        OnPerksUpdate();
    }

    private void OnPerksAndSpheresLoaded(long points, long spheres)
    {
        PointsCount = points;
        SphereCount = spheres;
        foreach (var text in parts.PointTexts)
            text.Text = PointsCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The piece of the plural text after its first "&amp;": the words that go with the count, which the dialog shows by itself.</summary>
    private void Reset()
    {
        if (perksStorage is not { } storage)
            return;
        var count = storage.GetResetPointsCount();
        var text = localization?.Get("CLANS_PERKS_RESET_PLURAL", count, Modificator.ToUpper) ?? "";
        var pieces = text.Split('&');
        var upgrades = pieces.Length > 1 ? pieces[1] : text;
        var price = storage.PerksResetPrice.Value.ToString(CultureInfo.InvariantCulture);
        VLGC.Features.Alerts().AddAlert(new PerksResetAlert(count, upgrades, price, storage.ResetPerks));
    }

    private static void Raise(ref long field, long value, Block<long>? changed)
    {
        if (field == value)
            return;
        field = value;
        changed.SafeInvoke(value);
    }
}
