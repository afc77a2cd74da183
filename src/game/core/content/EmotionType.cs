namespace Vorlane.Game.Configs;

/// <summary>What a person feels in a step. Numbered differently from <see cref="PersonImageType"/>.</summary>
public enum EmotionType
{
    None = 0,
    Neutral = 1,
    Angry = 2,
    Sad = 3,
    Happy = 4,
    Flirting = 5,
    Surprised = 6,
    Confused = 7,
    Smile = 8,
}

/// <summary>Finds the face that shows an emotion.</summary>
public static class EmotionFaces
{
    public static PersonImageType ToImageType(this EmotionType emotion) => emotion switch
    {
        EmotionType.Neutral => PersonImageType.Neutral,
        EmotionType.Angry => PersonImageType.Angry,
        EmotionType.Sad => PersonImageType.Sad,
        EmotionType.Happy => PersonImageType.Happy,
        EmotionType.Flirting => PersonImageType.Flirting,
        EmotionType.Surprised => PersonImageType.Surprised,
        EmotionType.Confused => PersonImageType.Confused,
        EmotionType.Smile => PersonImageType.Smile,
        _ => PersonImageType.None,
    };
}
