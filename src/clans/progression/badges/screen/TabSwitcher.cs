using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>The three tabs of the badges screen in one scroll view: the badges worn, those to earn, and those for sale when the store is on.</summary>
public sealed class TabSwitcher(ScrollView rootScroll, CanvasGroup scrollShadow, TabSwitcher.Tabs tabs) : Component
{
    private const float ShadowFadeSeconds = 0.2f;
    private const float TopMargin = 0.05f;

    private ClanCore? core;
    private Vector2 previousScrollPosition;
    private Tween? shadowFadeTween;

    public enum TabType
    {
        Undefined = -1,
        Badges = 0,
        Get = 1,
        Buy = 2,
    }

    /// <summary>Shown on the Badges tab only: the player's mark.</summary>
    public IReadOnlyList<SceneObject> UserMarkContainers { get; init; } = [];

    public TabType DefaultTab { get; init; } = TabType.Badges;

    public TabType CurrentTab { get; private set; } = TabType.Undefined;

    public void Inject(ClanCore clanCore, AlertsFeature? alerts, LocalizationFeature? localization) => core = clanCore;

    /// <summary>A tab that is current or disabled changes nothing; any other goes to the top of its page.</summary>
    public void OnTabToggleValueChanged(TabType tabType)
    {
        if (tabType == CurrentTab || Button(tabType) is not { Disabled: false })
            return;

        CurrentTab = tabType;
        foreach (var container in UserMarkContainers)
            container.Active = tabType == TabType.Badges;
        foreach (var type in (TabType[])[TabType.Badges, TabType.Get, TabType.Buy])
        {
            Button(type)!.SetButtonActive(type == tabType);
            Container(type).Active = type == tabType;
        }

        rootScroll.NormalizedPosition = rootScroll.NormalizedPosition with { Y = 1 };
    }

    /// <summary>On the Badges tab the shadow under the header shows once the page is scrolled away from its top.</summary>
    public void OnScrollUpdated(Vector2 position)
    {
        if (CurrentTab == TabType.Badges && Vector2.DistanceSquared(position, previousScrollPosition) >= 1e-10f)
        {
            shadowFadeTween?.Kill();
            var target = Math.Abs(rootScroll.NormalizedPosition.Y - 1) < TopMargin || Fits ? 0f : 1f;
            if (Math.Abs(target - scrollShadow.Alpha) > 0.001f)
                shadowFadeTween = scrollShadow.FadeTo(target, ShadowFadeSeconds);
        }

        previousScrollPosition = position;
    }

    protected override void OnStart()
    {
        tabs.Badges.OnClick += () => OnTabToggleValueChanged(TabType.Badges);
        tabs.Get.OnClick += () => OnTabToggleValueChanged(TabType.Get);
        tabs.Buy.OnClick += () => OnTabToggleValueChanged(TabType.Buy);
        rootScroll.Scrolled += OnScrollUpdated;
        if (core?.Params.PlayerBadgeParams.StoreEnabled == true)
        {
            tabs.Buy.SetDisabled(false);
        }
        else
        {
            tabs.Buy.Object.Active = false;
            tabs.BuyContainer.Active = false;
        }

        // A store that is off leaves no Buy tab to start on.
        OnTabToggleValueChanged(DefaultTab == TabType.Buy && !tabs.Buy.Object.Active ? TabType.Badges : DefaultTab);
    }

    // Content that fits its view counts as at its top, though the view reads it as at its bottom.
    private bool Fits => rootScroll.Content.Size.Y <= rootScroll.Viewport.Size.Y;

    private TabButton? Button(TabType type) => type switch
    {
        TabType.Badges => tabs.Badges,
        TabType.Get => tabs.Get,
        TabType.Buy => tabs.Buy,
        _ => null,
    };

    private SceneObject Container(TabType type) => type switch
    {
        TabType.Badges => tabs.BadgesContainer,
        TabType.Get => tabs.GetContainer,
        _ => tabs.BuyContainer,
    };

    /// <summary>The tab buttons, and the containers that hold their pages.</summary>
    public sealed record Tabs(TabButton Badges, TabButton Get, TabButton Buy, SceneObject BadgesContainer, SceneObject GetContainer, SceneObject BuyContainer);
}
