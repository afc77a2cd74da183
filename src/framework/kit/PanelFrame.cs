namespace Vorlane.Look;

/// <summary>What the kit builds a panel of: a backdrop and content that fade, and the part that slides.</summary>
public sealed record PanelFrame(CanvasGroup BackgroundGroup, CanvasGroup ContentGroup, SceneObject ContentRoot);
