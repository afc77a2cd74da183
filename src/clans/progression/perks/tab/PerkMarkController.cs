using System.Collections;
using System.Globalization;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Settings;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Perks;

/// <summary>The clan's unspent perk points and its spheres' bar toward the next point, on a strip at the edge of the perks tab.</summary>
public sealed class PerkMarkController(
    EdgeAnchoredMark edgeAnchoredMark, SpritePackView pointIconView, Label sphereCountText, Label maxSphereCountText, LayoutHint progressLayoutElement,
    SceneObject backgroundRect, LayoutGroup backgroundLayoutGroup) : Component
{
    private PerksConfig perksConfig = PerksConfig.Default;

    public EdgeAnchoredMark EdgeAnchoredMark => edgeAnchoredMark;

    /// <summary>Shows the points, where the strip has a place for them.</summary>
    public Label? PointsText { get; init; }

    public long PointsCount { get; private set; }

    public long SphereCount { get; private set; }

    public long MaxSphereCount { get; private set; }

    /// <summary>The share of the bar that is full; 0 while the figure to fill is 0.</summary>
    public float SphereProgress { get; private set; }

    public void Inject(PerksController controller, PerksConfig config)
    {
        perksConfig = config;
        controller.OnPointsCountUpdated += points =>
        {
            PointsCount = points;
            UpdateMark();
        };
        controller.OnSphereCountUpdated += spheres =>
        {
            SphereCount = spheres;
            UpdateMark();
        };
        controller.OnMaxSphereCountUpdated += max =>
        {
            MaxSphereCount = max;
            UpdateMark();
        };
    }

    protected override void OnEnable()
    {
        if (Object.IsActiveInScene)
            StartRoutine(FillAfterLayout());
    }

    private void UpdateMark()
    {
        SphereProgress = MaxSphereCount == 0 ? 0 : (float)SphereCount / MaxSphereCount;
        pointIconView.SetSpritePack(perksConfig.PointPack);
        sphereCountText.Text = SphereCount.ToString(CultureInfo.InvariantCulture);
        maxSphereCountText.Text = MaxSphereCount.ToString(CultureInfo.InvariantCulture);
        PointsText?.Text = PointsCount.ToString(CultureInfo.InvariantCulture);
        if (Object.IsActiveInScene)
            StartRoutine(FillAfterLayout());
    }

    // The bar's width is only known once the frame's layout is done.
    private IEnumerator FillAfterLayout()
    {
        yield return Wait.EndOfFrame;
        var padding = backgroundLayoutGroup.Padding;
        progressLayoutElement.PreferredWidth = Math.Max(0, backgroundRect.Size.X - padding.Left - padding.Right) * Math.Clamp(SphereProgress, 0, 1);
    }
}
