using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The clan's chat, in the landing's place for a member. The chat derives it; the landing only shows, hides and clears it.</summary>
public abstract class LandingFeed : Component
{
    public abstract Button? InviteButton { get; }

    public abstract void Inject(
        ClanCore core, ClanFullSettings settings, IClanLanding landing, ContextController context, FragmentsSystem? fragments, LoaderController loader);

    public abstract void Show();

    public abstract void Hide();

    public abstract void Clear();

    /// <summary>Shows what is new below what the player reads, without a reload.</summary>
    public virtual void CatchUp()
    {
    }
}
