using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The landing's tabs in portrait: which are shown, their counters, and the row's spacing for the number shown.</summary>
public sealed class TabBarController(StackLayout layoutGroup, IReadOnlyList<BaseTabButton> tabButtons) : Component
{
    private float defaultSpacing;

    /// <summary>The spacing while few tabs are shown.</summary>
    public float FullSpacing { get; init; } = 20;

    public int ChildCountToFullSpacing { get; init; } = 4;

    public IReadOnlyList<BaseTabButton> TabButtons => tabButtons;

    public void Inject(ClanCore core, ClansConfiguration configuration, FragmentsSystem? fragmentsSystem)
    {
        foreach (var button in tabButtons)
            button.Inject(core, configuration, fragmentsSystem);
    }

    public void Validate()
    {
        if (IsDestroyed)
            return;
        foreach (var button in tabButtons)
            button.Validate();
        var shown = tabButtons.Count(button => button.Object.Active);
        layoutGroup.Spacing = shown > ChildCountToFullSpacing ? defaultSpacing : FullSpacing;
    }

    protected override void OnCreate() => defaultSpacing = layoutGroup.Spacing;
}
