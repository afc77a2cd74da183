using Vorlane.GameCore.Features.Localization;

namespace Vorlane.GameCore.Features.VLGames;

/// <summary>A line about the other games whose words depend on the platform's store.</summary>
public sealed class GamesDescriptionView(Label descriptionText, string googlePlayKey) : Component
{
    /// <summary>For the other platform, which this build never is.</summary>
    public string? AppStoreKey { get; init; }

    public bool ToUpper { get; init; }

    public string GetLocalizationKey() => googlePlayKey;

    protected override void OnCreate() =>
        descriptionText.Text = VLGC.Features.Localization().Get(GetLocalizationKey(), ToUpper ? Modificator.ToUpper : Modificator.DontModify);
}
