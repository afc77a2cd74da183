using Vorlane.Clans.Controller.Panels;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>
/// The landing's cards of the game's other places: the tops, friends, support, the store. They go away where a clan chat takes the
/// landing's whole body.
/// </summary>
public sealed class CardsSection(CardsListController carousel) : GameSection
{
    public override event Block? OnHide;

    public CardsListController Carousel => carousel;

    /// <summary>Before the section starts: the cards open their pages on the landing's stack.</summary>
    public override void SetData(LandingClanPanel panel)
    {
        carousel.Inject(panel.Core, panel.Configuration, panel.FragmentsSystem!);
        if (panel.ClanController.Screens.Feed is null)
            return;
        Object.Active = false;
        OnHide.SafeInvoke();
    }

    /// <summary>When the landing comes back into sight, the counters are looked at again.</summary>
    public override void UpdateInfo() => carousel.UpdateCards();
}
