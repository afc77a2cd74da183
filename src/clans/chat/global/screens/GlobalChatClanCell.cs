/*
 * Fills an advertised clan's card from two sources: the post's own info and the clan loaded
 * through the cache. Inject has to supply the cache before SetData can load anything. SetData
 * blanks the card and asks for the clan; the answer stores it and calls UpdateViews, which draws
 * both sources together. Info also serves as the mark by which late answers for an earlier post
 * are told apart.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;
using Vorlane.Utils;
using Vorlane.Clans.Model.Timeline.Global;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>The parts of an advertised clan's card beyond those of every clan row.</summary>
public sealed record GlobalChatClanCellParts(
    Button JoinClanButton, SceneObject JoinButtonRequirementAmountGraphics, Label JoinButtonRequirementAmountText,
    SpritePackView JoinButtonRequirementScoreImage, SceneObject JoinButtonNoAmountGraphics);

/// <summary>
/// The card of a clan that a post advertises. It loads the clan, and shows it with what the post says of it: title, place and members
/// then, score and privacy now. Its button opens the clan once it has loaded. A card that is given another post forgets the last one.
/// </summary>
public sealed class GlobalChatClanCell(ClanBlockParts parts, GlobalChatClanCellParts cell) : ClanBlockView(parts)
{
    private const string None = "-";

    private Block<Clan>? openClanInfo;
    private ClanCore? core;
    private LocalizationFeature? localizeFeature;
    private bool disposed;

    /// <summary>
    /// Null from SetData until the load answers, and still null after a failed load; drawing and
    /// the button both do nothing meanwhile.
    /// </summary>
    public Clan? Clan { get; private set; }

    public GlobalChatFeedInfo? Info { get; private set; }

    public GlobalChatClanCellParts Cell => cell;

    public void Inject(Block<Clan>? openClan, ClanCore clanCore, PredefinedIconsContainer? clanIcons, SpritePack? scorePack)
    {
        // The three-argument overload comes from the base class. The requirement's score image
        // gets its pack only here, while the main score image gets it at each draw.
        Inject(clanCore.State.ClanCache, clanIcons, scorePack);
        cell.JoinButtonRequirementScoreImage.SetSpritePack(scorePack);
        (openClanInfo, core, localizeFeature) = (openClan, clanCore, VLGC.Features.Localization());
    }

    public void SetData(GlobalChatFeedInfo? info)
    {
        (Info, Clan) = (info, null);
        // Runs before the early return, so a card given null is blanked too.
        ClearViews();
        if (info is null || ClanCache is not { } cache)
            return;

        var asked = info;
        cache.LoadClanAsync(info.ClanId.ToString(CultureInfo.InvariantCulture), false, clan =>
        {
            // If post A is replaced by B before A's clan arrives, Info is B by then and A's answer
            // is dropped. References are compared, so two posts of the same clan also count as
            // different.
            if (disposed || !ReferenceEquals(asked, Info))
                return;
            Clan = clan;
            UpdateViews();
        }, (_, message) => Log.Info("ClanNotLoaded " + message));
    }

    public void UpdateViews()
    {
        if (Clan is not { } clan || Info is not { } info)
            return;

        Parts.ScoreImage.SetSpritePack(ScorePack);
        Parts.CountryText?.Text = string.IsNullOrEmpty(info.ClanCountry) ? None : Text(info.ClanCountry);
        Parts.TitleText.Text = info.ClanTitle ?? "";
        Parts.PlaceText.Text = ValidateHelper.PlaceToString(info.ClanLocalPlace);
        Parts.ScoreText.Text = clan.Score.ToString(CultureInfo.InvariantCulture);
        // The count is the post's and the capacity the loaded clan's: 12 members and room for 50
        // give "12/50".
        Parts.UserAmountText.Text = string.Create(CultureInfo.InvariantCulture, $"{info.ClanAmountUsers}/{clan.Capacity}");
        Parts.PrivacyMarker.Active = !clan.IsPublic;
        Parts.IconView.SetIcon(string.IsNullOrEmpty(info.ClanIcon) ? Icon.CreateDefaultIcon() : Icon.Build(info.ClanIcon), ClanIcons);

        var requirement = info.ClanJoinRequirement;
        // Zero means no requirement, and an unknown player score counts as 0. With a requirement
        // of 500, a score of 300 shows the amount, while exactly 500 shows the plain look. This
        // changes only the look; the button opens the clan either way.
        var needs = requirement != 0 && (core?.State.ProfileCache?.LocalPlayer.Score ?? 0) < requirement;
        cell.JoinButtonRequirementAmountGraphics.Active = needs;
        cell.JoinButtonNoAmountGraphics.Active = !needs;
        if (needs)
            cell.JoinButtonRequirementAmountText.Text = ((double)requirement).ToPrettyString(truncate: false, "{0:0.##}{1}", useDefaultMultipliers: false);
        Parts.ClanBlockMarkController?.UpdateViews();
    }

    /// <summary>
    /// Leaves the button without either look, since which one applies is known only once the clan
    /// has loaded.
    /// </summary>
    public void ClearViews()
    {
        Parts.ScoreImage.SetSpritePack(null);
        foreach (var text in (Label?[])[Parts.CountryText, Parts.TitleText, Parts.PlaceText, Parts.ScoreText, Parts.UserAmountText])
            text?.Text = None;
        Parts.IconView.SetIcon(null, ClanIcons);
        cell.JoinButtonRequirementAmountGraphics.Active = false;
        cell.JoinButtonNoAmountGraphics.Active = false;
    }

    /// <summary>Nothing until the clan has loaded.</summary>
    public void OnClanButtonPressed()
    {
        if (Clan is { } clan)
            openClanInfo.SafeInvoke(clan);
    }

    protected override void OnStart() => cell.JoinClanButton.Clicked += OnClanButtonPressed;

    protected override void OnDestroy() => disposed = true;

    /// <summary>
    /// Returns the key itself before Inject has run or when the lookup gives null.
    /// </summary>
    private string Text(string key) => localizeFeature?.Get(key) ?? key;
}
