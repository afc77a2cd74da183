using System.Text.Json.Serialization;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.UI;

namespace Vorlane.Game.Configs;

/// <summary>One chapter of a story. It begins at its first step and ends at an answer that leads to no step.</summary>
public sealed class ChapterData : ScriptableEntity<ChapterData>
{
    public LocalizeKey NameKey { get; init; } = new();
    public LocalizeKey DescKey { get; init; } = new();
    public IReadOnlyList<StepData> Steps { get; init; } = [];

    [JsonIgnore]
    public StoryData? Parent { get; internal set; }

    /// <summary>The chapter's index in its story.</summary>
    public int Id { get; init; }

    /// <summary>The English title, for the debug screen.</summary>
    public string ChapterName { get; init; } = "";

    /// <summary>The ticket price on show. A chapter whose price is 0 never counts as opened.</summary>
    public int Price { get; init; }

    public StepData? GetById(string? stepId) => Steps.FirstOrDefault(step => step.EntityId == stepId);
}
