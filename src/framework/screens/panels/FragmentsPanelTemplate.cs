/*
 * Builds a background layer and a content layer around a page stack, then hands their fade groups,
 * the content root and the stack to a new FragmentsPanel.
 */
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.GameCore.Features.Screens.Panels;

public static class FragmentsPanelTemplate
{
    public static FragmentsPanel Build() =>
        Kit.Layer("fragmentsPanel",
            Kit.Layer("background").Fading(out var background),
            Kit.Layer("content", FragmentStackTemplate.Build().As(out var stack)).Fading(out var group).As(out var content))
        .Add(new FragmentsPanel(new PanelParts(background, group, content), stack));
}
