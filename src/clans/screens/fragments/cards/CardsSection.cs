using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>The cards that a clans panel shows of the game's other places: the tops, friends, support, the store and the other games.</summary>
public sealed class CardsSection(CardsListController carousel) : Component
{
    public CardsListController Carousel => carousel;

    /// <summary>Before the section starts: the cards open their pages on this stack.</summary>
    public void Inject(ClanCore core, ClanFullSettings settings, FragmentsSystem stack) => carousel.Inject(core, settings.Configuration, stack);

    /// <summary>When the panel comes back into sight, the counters are looked at again.</summary>
    public void UpdateInfo() => carousel.UpdateCards();
}
