using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs;

/// <summary>One screen of a chapter: a bubble over a background, and the answers that lead on from it.</summary>
public sealed class StepData
{
    /// <summary>At least one. A lone answer without Russian text is a plain "continue".</summary>
    public IReadOnlyList<Answer> Answers { get; init; } = [];

    [JsonIgnore]
    public ChapterData? Parent { get; internal set; }
    public string EntityId { get; init; } = "";

    /// <summary>The step's index in its chapter.</summary>
    public int Id { get; init; }
    public string LocationId { get; init; } = "";

    /// <summary>The clothes set that a wardrobe step offers. On any other step it dresses the person in that set's first outfit.</summary>
    public string PersonSetId { get; init; } = "";
    public StepType StepType { get; init; }

    /// <summary>The mood of the step as a whole. The face on screen is <see cref="PersonEmotionType"/>.</summary>
    public EmotionType EmotionType { get; init; }
    public EmotionType PersonEmotionType { get; init; }
    public WardrobeState WardrobeState { get; init; }
    public string TextRU { get; init; } = "";

    /// <summary>The English text.</summary>
    public string TextEU { get; init; } = "";
    public string TextFR { get; init; } = "";

    /// <summary>Who speaks or thinks; null for narration.</summary>
    [JsonIgnore]
    public PersonData? Person { get; set; }

    /// <summary>How a story file names <see cref="Person"/>.</summary>
    [JsonInclude]
    internal string? PersonId { get; set; }
}

/// <summary>The kind of bubble.</summary>
public enum StepType
{
    None = 0,
    Think = 1,
    Description = 2,
    Dialog = 3,
}

/// <summary><see cref="Start"/> marks the step at which the wardrobe opens.</summary>
public enum WardrobeState
{
    None = 0,
    Start = 1,
    End = 2,
}
