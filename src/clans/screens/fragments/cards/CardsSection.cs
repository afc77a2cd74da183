using Vorlane.Clans.Controller.Panels;
using Vorlane.Clans.Model;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>
/// The landing's cards of the game's other places: the tops, friends, support, the store. They give way while the clan's chat takes the
/// landing's body, that is while the player is in a clan and the game has a chat.
/// </summary>
public sealed class CardsSection(CardsListController carousel) : GameSection
{
    private LandingClanPanel? landing;

    public override event Block? OnHide;

    public override event Block? OnShow;

    public CardsListController Carousel => carousel;

    /// <summary>Before the section starts: the cards open their pages on the landing's stack.</summary>
    public override void SetData(LandingClanPanel panel)
    {
        landing = panel;
        carousel.Inject(panel.Core, panel.Configuration, panel.FragmentsSystem!);
        panel.Core.State.OnClanChanged += OnClanChanged;
        UpdateVisibility();
    }

    /// <summary>When the landing comes back into sight, the counters are looked at again.</summary>
    public override void UpdateInfo()
    {
        UpdateVisibility();
        carousel.UpdateCards();
    }

    protected override void OnDestroy() => landing?.Core.State.OnClanChanged -= OnClanChanged;

    private void OnClanChanged(Clan? clan) => UpdateVisibility();

    private void UpdateVisibility()
    {
        if (landing is null || IsDestroyed)
            return;
        var shown = landing.Screens.Feed is null || !landing.Core.State.IsUserInClan;
        if (shown == Object.Active)
            return;
        Object.Active = shown;
        (shown ? OnShow : OnHide).SafeInvoke();
    }
}
