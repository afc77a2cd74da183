/*
 * Shows the clan's crest, texts and member count on the landing, and opens its page from a button.
 * Inject comes before Show, which takes the crest's pictures from the core. Show also keeps the
 * clan for the button, whose handler is attached once, at creation.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanInfo;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>A member's landing while the game has no clan chat: the clan itself, and the way into it.</summary>
public sealed class ClanHomeController(
    CanvasGroup canvasGroup, PredefinedIconView crest, Label title, Label tag, Label members, Label description, Button open)
    : LandingBaseController(canvasGroup)
{
    private ClanCore? core;
    private FragmentsSystem? fragments;
    private Clan? clan;

    public void Inject(ClanCore clanCore, FragmentsSystem? stack) => (core, fragments) = (clanCore, stack);

    public void Show(Clan? shown)
    {
        clan = shown;
        if (shown is not null)
        {
            crest.SetIcon(shown.Icon, core?.ClanIcons);
            title.Text = shown.Title ?? "";
            tag.Text = ValidateHelper.FormatClanTag(shown.Tag);
            // Members against places: 12 in a clan of 50 reads "12/50".
            members.Text = string.Create(CultureInfo.InvariantCulture, $"{shown.Amount}/{shown.Capacity}");
            description.Text = shown.Description ?? "";
            description.Object.Active = !string.IsNullOrEmpty(shown.Description);
        }

        RunShowTransition();
    }

    public void Hide() => RunHideTransition();

    protected override void OnCreate()
    {
        // Starts transparent, so the unfilled card stays unseen until Show runs its transition.
        CanvasGroup.Alpha = 0;
        open.Clicked += () =>
        {
            // Reads the clan last shown; after Show(null) a click does nothing.
            if (clan is not null)
                fragments?.ShowClanInfo(clan, InfoType.Info);
        };
    }
}
