namespace Vorlane.GameCore.Features;

/// <summary>The roots of the three screen layers.</summary>
public sealed record ScreensFeatureInitOptions(PanelRootData CoreRootData, PanelRootData ClansRootData, PanelRootData GameRootData);

/// <summary>One screen layer: the parent of its panels, and the group that shows or hides all of it.</summary>
public sealed record PanelRootData(SceneObject Root, CanvasGroup CanvasGroup);
