namespace Vorlane.Resolutor;

/// <summary>Leaves the decision to a tree of selectors.</summary>
public sealed class DpiPrefsScaler(ScaleSelector selectorPrefs) : KeyedScaler
{
    public override Scale GraphicScale => selectorPrefs.CurrentScale;

    public override float CurrentScale => (int)(GraphicScale == Scale.Undefined ? ScaleUtils.MinScale : GraphicScale);

    public override void ChangeScale() => selectorPrefs.DetectScale();
}
