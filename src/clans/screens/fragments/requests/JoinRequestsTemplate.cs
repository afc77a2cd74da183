/*
 * Builds the page of requests to join the clan and the rows that it lists. Open makes the page
 * with Build, injects what it works with and puts it on the stack. Build hands Cell itself to the
 * fragment, so a row is made when the fragment calls for one. Cell gathers the views of a row
 * through out variables and gives them to a JoinRequestCell, which holds them from then on;
 * nothing is kept here between calls.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.JoinRequests;

public static class JoinRequestsTemplate
{
    private const float RowHeight = 68;

    public static void Open(FragmentsSystem stack)
    {
        // With Clans null or of another type nothing opens and no error is raised, since the core
        // and the settings injected below come from this layer.
        if (stack.Clans is not IClansLayer layer)
            return;
        var page = Build();
        // Injection comes before Show, so that the page already has its core, stack and icons when
        // the stack takes it.
        page.Inject(layer.Core, stack, layer.Settings.ProfileConfiguration.ProfileIcons, layer.Settings.ScoreIconPack, VLGC.Features.Notifications());
        stack.Show(page);
    }

    public static ClanJoinRequestsFragment Build()
    {
        // The empty notice and the title below both start hidden. Nothing here shows them; they
        // are only handed to the fragment.
        var scroll = Kit.ScrollColumn(ClanKit.Empty("users", "CLANS_REQUESTS_EMPTY").Hidden().As(out var empty)).Named("requestsScroll").Fill();
        scroll.Content.Spaced(6);
        var title = Kit.Term("CLANS_REQUESTS_TITLE", Theme.Caption).Hidden();
        return Kit.Page("clanJoinRequests", "CLANS_REQUESTS_TITLE", out var container, scroll, title)
            .Add(new ClanJoinRequestsFragment(container, scroll, scroll.Content, Cell, title) { EmptyView = empty });
    }

    public static JoinRequestCell Cell()
    {
        var accept = IconLoadingButton(ButtonStyle.Main, "check", out var acceptLoader);
        var decline = IconLoadingButton(ButtonStyle.Quiet, "close", out var declineLoader);
        // Of the 112 units given to the actions the gap takes 6, which leaves 106 for both buttons
        // to grow into.
        var buttons = Kit.Row(decline.Named("declineButton").Grow(), accept.Named("acceptButton").Grow()).Named("buttons").Spaced(6).Fill()
            .Fading(out var buttonsGroup);
        // Floats over the same area as the buttons, with its group starting at zero opacity, so
        // one group can fade out while the other fades in. Both chips sit at the right anchor and
        // would overlap if they were active together.
        var complete = new SceneObject("complete",
                Kit.Chip(Theme.Success.WithAlpha(0.18f), Kit.Icon("check", 14, Theme.Success), Kit.Term("CLANS_REQUEST_ACCEPTED", Theme.SmallStrong)
                    .Tinted(Theme.Success).Lines(1)).Named("accepted").At(Anchor.Right).Hugging().As(out var accepted),
                Kit.Chip(Theme.Danger.WithAlpha(0.18f), Kit.Icon("close", 14, Theme.Danger), Kit.Term("CLANS_REQUEST_DECLINED", Theme.SmallStrong)
                    .Tinted(Theme.Danger).Lines(1)).Named("declined").At(Anchor.Right).Hugging().As(out var declined))
            .Floating().Fill().Fading(out var completeGroup, 0);
        // Only the inner row with the avatar and the texts is the profile button; accept and
        // decline lie outside it, so tapping them is not a tap on the profile.
        var row = Kit.Row(
                Kit.Text(Theme.Heading).Named("requestNumber").Lines(1).Centered().Tinted(Theme.Muted).Wide(24).As(out var number),
                Kit.Row(
                    ClanKit.Avatar(ClanKit.RowAvatar, out var avatar),
                    Kit.Column(
                        Kit.Text(Theme.Strong).Named("applicantName").Lines(1).As(out var name),
                        Kit.Row(Kit.PackIcon(14).As(out var scoreImage), Kit.Text(Theme.Caption).Named("applicantScore").Lines(1).As(out var score),
                            Kit.Text(Theme.Caption).Named("weekly").Lines(1).Tinted(Theme.Success).As(out var weekly)).Spaced(4),
                        Kit.Text(Theme.Caption).Named("online").Lines(1).As(out var online)).Spaced(1).Grow())
                    .Named("profileButton").Spaced(Theme.SmallGap).Grow().Add(new Button { Feedback = Feedback.Tint }).As(out var profile),
                new SceneObject("actions", buttons, complete).Sized(112, Theme.ButtonHeight))
            .Named("request").Spaced(Theme.SmallGap).Padded(Theme.Gap, 6).Tall(RowHeight).Backed(Theme.Card);
        // The views go by position: accept comes before decline here, though decline is laid out
        // first. Both are of one type, so a swap would still compile.
        return row.Add(new JoinRequestCell(new JoinRequestCellViews(
            name, score, weekly, online, avatar, scoreImage, number, profile, accept, decline, acceptLoader, declineLoader,
            accepted, declined, buttonsGroup, completeGroup)));
    }

    /// <summary>A round button with an icon that turns into a spinner, and ends with a done mark.</summary>
    private static Button IconLoadingButton(ButtonStyle style, string icon, out ButtonLoaderAnimator loader)
    {
        var ink = Kit.InkOn(style);
        // The spinner and the done mark float, so they take no room beside the icon, and start
        // fully transparent in the ink colour, so that raising the alpha is enough to show them.
        var spinner = Kit.Icon("spinner", 22, ink.WithAlpha(0)).Floating();
        var done = Kit.Icon("check", 22, ink.WithAlpha(0)).Floating();
        var face = Kit.ButtonFace(style, Kit.Icon(icon, 20, ink).Fading(out var content), spinner, done).Padded(0, 0).Fading(out var group);
        var button = face.Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });
        loader = face.Add(new ButtonLoaderAnimator(group, content, spinner, done));
        return button;
    }
}
