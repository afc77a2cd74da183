namespace Vorlane.Game.Configs;

/// <summary>One layer of a person other than the outfit. Both the reader and the wardrobe draw <paramref name="StoryAsset"/>.</summary>
public sealed record PersonImage(PersonImageType Type, PictureReference WardrobeAsset, PictureReference StoryAsset);

/// <summary>The body, the hair (<see cref="Head"/>) or one of the faces.</summary>
public enum PersonImageType
{
    None = 0,
    Head = 1,
    Happy = 2,
    Sad = 3,
    Neutral = 4,
    Angry = 5,
    Flirting = 6,
    Surprised = 7,
    Confused = 8,
    Smile = 9,
    Body = 10,
}
