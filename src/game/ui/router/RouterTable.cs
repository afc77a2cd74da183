using Vorlane.Game.UI.PersonName;
using Vorlane.Game.UI.StoryUI;

namespace Vorlane.Game.UI;

/// <summary>Every screen of the game.</summary>
public static class RouterTable
{
    public static RouterParams Build() => new(
        new(RouterLink.Story, RouterType.Story, StoryTemplate.Build) { IsDefault = true },
        new(RouterLink.PersonName, RouterType.Story, PersonNameTemplate.Build));
}
