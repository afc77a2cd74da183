using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans.Controller.Fragments.Games;

/// <summary>The maker's other games, as a carousel of cards.</summary>
public sealed class GamesFragment(SceneObject container, ScrollView? scroll = null) : ClanFragment(container, scroll)
{
    public override ClanFragmentKind Kind => ClanFragmentKind.Games;
}
