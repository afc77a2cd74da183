/*
 * Fills a game's tile from its banner: SetData sets the name and the mark at once and asks the
 * games feature for the picture, which fades in when it arrives. Until SetData has run, a tap does
 * nothing; after it, a tap clears the mark and opens the game's store page.
 */
using Vorlane.GameCore.Features.VLGames;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>One of the maker's other games, with a mark until the player has opened its page once.</summary>
public sealed class GameCard(Button button, Image icon, CanvasGroup loader) : BaseCard(button)
{
    private BannerData? bannerData;

    public Label? NameText { get; init; }

    public BannerData? BannerData => bannerData;

    public void SetData(BannerData banner, VLGamesFeature games)
    {
        bannerData = banner;
        NameText?.Text = banner.Name;
        games.LoadBanner(banner, OnTextureLoaded, null);
        Mark?.EventsCount = banner.IsOld ? 0 : 1;
    }

    protected override void OnClick()
    {
        if (bannerData is null)
            return;
        // Set on the banner object itself, so a card made from it later starts without the mark.
        bannerData.IsOld = true;
        Mark?.EventsCount = 0;
        NativeUtils.OpenApplicationStore(bannerData.Link);
    }

    protected override void OnDestroy()
    {
        Tween.Kill(icon);
        Tween.Kill(loader);
    }

    private void OnTextureLoaded(Picture picture)
    {
        if (Disposed)
            return;
        icon.Picture = picture;
        // The spinner fades only after the picture is fully in, so the banner is not left empty
        // between them.
        icon.FadeTo(1, Theme.Transition).OnComplete(() =>
        {
            if (!Disposed)
                loader.FadeTo(0, Theme.Transition);
        });
    }
}
