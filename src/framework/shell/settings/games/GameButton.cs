using Vorlane.GameCore.Features.VLGames;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Settings.Games;

/// <summary>The tile of one of our other games. It shows its loader until it is given a game, or told that there is none for it.</summary>
/// <param name="buttonRect">The square of the icon.</param>
public sealed class GameButton(Button button, SceneObject buttonRect, Image icon, Label title, CanvasGroup loader) : Component
{
    private BannerData? bannerData;

    public required SceneObject PlaceholderImage { get; init; }

    public required SceneObject PlaceholderTextContainer { get; init; }

    /// <summary>The icon's side in a portrait and in a landscape app; null keeps the template's.</summary>
    public (float Portrait, float Landscape)? OrientationSize { get; init; }

    public IReadOnlyList<string> TitleSubstringsToRemove { get; init; } = [];

    public void SetData(BannerData banner, VLGamesFeature games)
    {
        bannerData = banner;
        title.Text = BeautifyName(banner.Name);
        games.LoadBanner(banner, OnTextureLoaded, (_, _) => EnableImagePlaceholder(enableButton: true, enableTextPlaceholder: false));
    }

    public string BeautifyName(string rawName) =>
        TitleSubstringsToRemove.Aggregate(rawName, (name, part) => name.Replace(part, "", StringComparison.Ordinal)).Trim().ToUpperInvariant();

    public void SetAsPlaceholder() => EnableImagePlaceholder(enableButton: false, enableTextPlaceholder: true);

    public void EnableImagePlaceholder(bool enableButton, bool enableTextPlaceholder)
    {
        if (IsDestroyed)
            return;
        HideLoader();
        (PlaceholderImage.Active, button.Interactable, PlaceholderTextContainer.Active) = (true, enableButton, enableTextPlaceholder);
    }

    protected override void OnStart()
    {
        if (OrientationSize is var (portrait, landscape))
            buttonRect.Sized(VLGC.AppSettings.Screen.TargetOrientation.IsPortrait() ? portrait : landscape);
        button.Clicked += OnClicked;
    }

    private void OnTextureLoaded(Picture picture)
    {
        if (IsDestroyed)
            return;
        icon.Picture = picture;
        icon.FadeTo(1, Theme.Transition);
        HideLoader();
    }

    private void HideLoader() => loader.FadeOff(Theme.Transition);

    private void OnClicked()
    {
        if (bannerData is not null)
            NativeUtils.OpenApplicationStore(bannerData.Link);
    }
}
