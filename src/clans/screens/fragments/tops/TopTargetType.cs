using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>What a top ranks: the tabs of the tops screen.</summary>
public enum TopTargetType
{
    Clans = 0,
    Players = 1,
}

public sealed class TopTargetTypeSceneEvent : SceneEvent<TopTargetType>;
