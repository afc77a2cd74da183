/*
 * Member names select the clips: AudioConfig.ByName turns ClothChoose into effects/cloth_choose,
 * so renaming one changes its path.
 */
namespace Vorlane.Game.Configs;

/// <summary>The sound effects.</summary>
public enum AudioType
{
    /// <summary>
    /// Marks music entries in AudioData; PlayEffect plays nothing for it.
    /// </summary>
    None = 0,
    ClothChoose = 1,
    AnswerChooseCrystal = 2,
    AnswerChoose = 3,
    StartStoryClick = 4,
    MenuClick = 6,
    TabBarClick = 7,
    Settings = 8,
    CrystalAdOpenAlert = 9,
    CrystalAdUnderstand = 10,
    StoryChoose = 11,
    StartStory = 13,
    ClothesChange = 14,
}
