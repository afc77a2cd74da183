/*
 * Fills a row with a clan's data. Inject stores the icon sources without redrawing, so it has to
 * come before SetData, which stores the clan, place and score and draws them through UpdateViews.
 */
using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>What a row shows of a clan: its crest, title, place, score, members, privacy and country.</summary>
public sealed class ClanBlockViewController(Label titleText, Label placeText, Label scoreText, Label userAmountText, SceneObject privacyMarker,
    PredefinedIconView iconView, SpritePackView scoreImage) : Component
{
    private PredefinedIconsContainer? clanIcons;
    private SpritePack? scorePack;

    public ClanBlockMarkController? ClanBlockMarkController { get; init; }

    public Label? CountryText { get; init; }

    public Clan? Clan { get; private set; }

    public long Place { get; private set; }

    public double Score { get; private set; }

    public ClanCache? ClanCache { get; private set; }

    public void Inject(ClanCache? cache, PredefinedIconsContainer? icons, SpritePack? pack) => (ClanCache, clanIcons, scorePack) = (cache, icons, pack);

    public void SetData(Clan? clan, long place, double score)
    {
        (Clan, Place, Score) = (clan, place, score);
        UpdateViews();
    }

    public void UpdateViews()
    {
        // Without a clan the views keep what they showed before.
        if (Clan is not { } clan)
            return;

        scoreImage.SetSpritePack(scorePack);
        CountryText?.Text = VLGC.Features.Localization().Get(clan.Country ?? "");
        titleText.Text = clan.Title;
        placeText.Text = ValidateHelper.PlaceToString(Place);
        // The invariant culture keeps the point as the decimal sign in any language: 1234.5 shows
        // as "1234.5".
        scoreText.Text = Score.ToString(CultureInfo.InvariantCulture);
        userAmountText.Text = string.Create(CultureInfo.InvariantCulture, $"{clan.Amount}/{clan.Capacity}");
        // The marker stands for a closed clan, hence the negation.
        privacyMarker.Active = !clan.IsPublic;
        iconView.SetIcon(clan.Icon, clanIcons);
        // Draws the marks from the flags they were last given and moves them out of view again, so
        // marks that should be seen must be shown after this call.
        ClanBlockMarkController?.UpdateViews();
    }
}
