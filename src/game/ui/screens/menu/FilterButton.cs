/*
 * Turns a tap on one button into its story type; Init must run once, since each call adds another
 * subscription.
 */
using R3;
using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.Menu;

/// <summary>A genre's button above the story list.</summary>
public sealed class FilterButton(PointerEvents pointerEvents, StoryType storyType) : Component
{
    public Subject<StoryType> OnClick { get; } = new();

    public void Init() => pointerEvents.OnClick.Subscribe(_ => OnClick.OnNext(storyType)).Until(this);
}
