/*
 * Checks the rolldown on a bare stage, where a holder's preferred height and optional alpha are
 * what the roll moves. Block builds the scene and subscribes to OnRollEnds, whose values gather in
 * a list shared with the test. That list tells a finished roll from one that was turned back,
 * which heights alone could not.
 */
using Vorlane.Clans.Controller.Views;

namespace Vorlane.Clans.Tests;

/// <summary>A block that rolls open to its content's height and closed to its least height, fading with it.</summary>
public sealed class ContentRolldownTests : Stage
{
    private const float ContentHeight = 100;

    private readonly List<bool> ends = [];

    private (SimpleContentRolldown Rolldown, LayoutHint Height, CanvasGroup? Fade) Block(float closedHeight, bool fading)
    {
        var content = new SceneObject("content").Tall(ContentHeight);
        var holder = new SceneObject("holder", content);
        var height = holder.Add(new LayoutHint { MinHeight = closedHeight, PreferredHeight = closedHeight });
        // The closed alpha is the closed height's share of the content: 20 of 100 gives 0.2, and a
        // full roll ends at 1.
        var fade = fading ? holder.Add(new CanvasGroup { Alpha = closedHeight / ContentHeight }) : null;
        var rolldown = holder.Add(new SimpleContentRolldown(content, height, fade));
        rolldown.OnRollEnds += ends.Add;
        Root.Attach(new SceneObject("column", holder).Sized(360, 640));
        Frame();
        return (rolldown, height, fade);
    }

    [Fact]
    public void Two_toggles_in_one_frame_open_it_once_and_one_during_the_roll_turns_back_from_where_it_is()
    {
        var (rolldown, height, fade) = Block(closedHeight: 20, fading: true);

        rolldown.ToggleRoll(false);
        // The second toggle of the same frame must not undo the first: the block still opens, and
        // reports one end.
        rolldown.ToggleRoll(false);
        Run(0.5);
        Assert.Equal((true, ContentHeight, 1f), (rolldown.Opened, height.PreferredHeight, fade!.Alpha));
        Assert.Equal([true], ends);

        rolldown.ToggleRoll(false);
        Run(0.1);
        var halfway = height.PreferredHeight!.Value;
        Assert.InRange(halfway, 21, 99);
        rolldown.ToggleRoll(false);
        Frame();
        Frame();
        // A jump to the closed height would give 20 and a jump to the open one 100; the range
        // rejects both and asks for a roll that goes on from where it was.
        Assert.InRange(height.PreferredHeight!.Value, halfway - 1, 99);
        Run(0.5);
        Assert.Equal((true, ContentHeight, 1f), (rolldown.Opened, height.PreferredHeight, fade.Alpha));
        // The closing that was turned back adds no false to the list, just a second true when the
        // block is open again.
        Assert.Equal([true, true], ends);
    }

    [Fact]
    public void At_once_and_without_a_fade_it_only_changes_its_height_down_to_nothing()
    {
        var (rolldown, height, _) = Block(closedHeight: 0, fading: false);

        // With true the change is immediate, so the asserts follow with no frame run in between.
        rolldown.ToggleRoll(true);
        Assert.Equal((true, ContentHeight), (rolldown.Opened, height.PreferredHeight));
        rolldown.ToggleRoll(true);
        Assert.Equal((false, 0f), (rolldown.Opened, height.PreferredHeight));
        Assert.Equal([true, false], ends);
    }
}
