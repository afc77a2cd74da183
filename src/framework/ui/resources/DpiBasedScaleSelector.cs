namespace Vorlane.Resolutor;

/// <summary>Picks the scale by how many times the screen exceeds a reference size; the first rule that matches decides.</summary>
public sealed class DpiBasedScaleSelector(IReadOnlyList<DpiBasedScaleSelector.ScalingRule> rules, ScaleSelector? reserveSelector = null) : ScaleSelector
{
    [Flags]
    public enum Rule
    {
        Less = 1,
        Great = 2,
        Equal = 4,
        LessOrEqual = Less | Equal,
        GreatOrEqual = Great | Equal,
    }

    public Vector2 ReferenceResolution { get; init; } = KeyedScaler.UsualReference;

    protected override Scale Decide()
    {
        var ratio = VirtualScreen.Size / ReferenceResolution;
        return rules.FirstOrDefault(rule => rule.Check(Math.Max(ratio.X, ratio.Y)))?.Scale ?? reserveSelector?.CurrentScale ?? Scale.x2;
    }

    public sealed record ScalingRule(Rule Rule, float DpiValue, Scale Scale)
    {
        public bool Check(float dpi) => Rule.HasFlag(dpi < DpiValue ? Rule.Less : dpi > DpiValue ? Rule.Great : Rule.Equal);
    }
}
