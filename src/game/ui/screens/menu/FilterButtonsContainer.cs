/*
 * Merges the clicks of several filter buttons into one stream, subscribing to each before its Init
 * connects the taps.
 */
using R3;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.Menu;

/// <summary>The row of genre buttons, heard as one.</summary>
public sealed class FilterButtonsContainer(IReadOnlyList<FilterButton> filterButtons) : Component
{
    public Subject<StoryType> OnClick { get; } = new();

    public void Init()
    {
        foreach (var button in filterButtons)
        {
            button.OnClick.Subscribe(OnClick.OnNext).Until(this);
            button.Init();
        }
    }
}
