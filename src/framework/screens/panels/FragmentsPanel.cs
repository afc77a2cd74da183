using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.GameCore.Features.Screens.Panels;

/// <summary>A panel that is nothing but a stack of pages. The pages bring the transitions, and it goes when the stack has closed.</summary>
public sealed class FragmentsPanel(PanelParts parts, FragmentsController stack) : CorePanel(parts with { FragmentsController = stack })
{
    /// <summary>Lets <paramref name="show"/> push a page. False, and the panel is gone, when it was to be the first and none came.</summary>
    public bool ShowFragment(Block<FragmentsSystem> show)
    {
        show(FragmentsSystem ?? throw new InvalidOperationException("The panel has not been opened by a layer."));
        if (stack.Object.Active)
            return true;

        // An empty stack would never close, and would keep the layer from opening anything else.
        Hided();
        return false;
    }

    protected override void InjectFinished()
    {
        base.InjectFinished();
        stack.Closed += Hided;
    }
}
