using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Chat;

/// <summary>The clan chat in the landing's place for it: the landing knows only this, and the chat does the rest.</summary>
public sealed class LandingChat(LandingFeedController feed) : LandingFeed
{
    public LandingFeedController Controller => feed;

    public override Button? InviteButton => feed.InviteButton;

    public override void Inject(ClanCore core, ClanFullSettings settings, IClanLanding landing, ContextController context, FragmentsSystem? fragments, LoaderController loader) =>
        feed.Inject(core, settings, landing, context, fragments, loader);

    public override void Show() => feed.Show();

    public override void Hide() => feed.Hide();

    public override void Clear() => feed.Clear();

    public override void CatchUp() => feed.CatchUp();
}
