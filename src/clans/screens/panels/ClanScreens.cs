using Vorlane.Clans.Controller.Chat.Stickers;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Controllers;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The templates of the clans' panels and pages. Each call builds a fresh, inactive tree.</summary>
/// <param name="Feed">The clan's chat on the landing, once the game has one.</param>
/// <param name="LandigGameSection">The game's own content on the landing, if any; the name is spelled as the clans have always spelled it.</param>
public sealed record ClanScreens(
    Func<ClanPanel>? Landing,
    Func<ClanPanel>? GlobalChat,
    ClanFragments Fragments,
    Func<LandingFeed>? Feed = null,
    Func<GameSection>? LandigGameSection = null)
{
    /// <summary>Presents a sticker the player has been given.</summary>
    public Func<NewStickerAlertController>? NewStickerAlert { get; init; }

    /// <summary>The layer that <see cref="ClansConfiguration.Screens"/> hands to the framework.</summary>
    public ClansLayerController CreateLayer(ClanCore core, ClanFullSettings settings)
    {
        if (NewStickerAlert is { } newSticker)
            core.Features.Alerts().Config.AlertsParams.Add<Model.Stickers.NewStickerAlert>(_ => newSticker());
        ClanDialogs.AddTo(core.Features.Alerts().Config.AlertsParams);
        var layer = new ClanPanelsController(this);
        layer.Inject(core, settings);
        return layer;
    }
}
