using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.Clans.Controller.Fragments;

/// <summary>The clans' pages as any stack opens them.</summary>
public static class ClanFragmentsSystemExtensions
{
    public static void ShowSupport(this FragmentsSystem stack, FragmentOptions? options = null) =>
        stack.ShowFragment(ClanFragmentKind.Support, options);
}
