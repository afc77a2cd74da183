namespace Vorlane.Game.Configs;

/// <summary>The looping music tracks: the menu's, and one for each story.</summary>
public enum AmbientType
{
    None = 0,
    Menu = 1,
    Lighthouse = 2,
    Chime = 3,
    Moths = 4,
    Radio = 5,
}
