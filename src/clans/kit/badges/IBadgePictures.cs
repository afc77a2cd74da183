using Vorlane.UI;

namespace Vorlane.Clans;

/// <summary>The player badges as any screen shows them: a badge's small picture at a level, and word whenever they change.</summary>
public interface IBadgePictures
{
    /// <summary>A fresh handle for the view that shows it; none for an unknown badge or a level beyond the last.</summary>
    AddressableSprite? GetSmallSprite(string id, int level, int badgeOffset);

    event Block? OnBadgesUpdate;
}

/// <summary>The player badges' pictures, read back from the state while the module is on.</summary>
public static class KitModules
{
    extension(IState state)
    {
        public IBadgePictures? BadgePictures => state.PlayerBadgesStorage as IBadgePictures;
    }
}
