namespace Vorlane.GameCore.Features.Settings.Fragments;

/// <summary>Gives the label on its object a third more width than its words need.</summary>
public sealed class ActionButtonTextFitter : Component
{
    private const float LayoutCoefficient = 1.33f;

    public void FitText() => Object.GetOrAdd<LayoutHint>().PreferredWidth = Object.Require<Label>().PreferredSize.X * LayoutCoefficient;
}
