namespace Vorlane.Resolutor;

/// <summary>Hands the choice of the <see cref="ScalePreferences"/>, which must be created first, to the scalers on its object.</summary>
public sealed class ScaleSetup : SiblingSetup
{
    public static void SetScale(CanvasScaler? scaler) => scaler?.MatchWidthOrHeight = ScalePreferences.MatchWidthOrHeight;

    public static void SetScale(OrthographicScaler? scaler) => scaler?.MatchWidthOrHeight = ScalePreferences.MatchWidthOrHeight;

    protected override void Configure()
    {
        SetScale(Object.Get<CanvasScaler>());
        SetScale(Object.Get<OrthographicScaler>());
    }
}
