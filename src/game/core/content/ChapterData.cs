using System.Text.Json.Serialization;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.UI;

namespace Vorlane.Game.Configs;

/// <summary>One chapter of a story. It begins at its first step and ends at an answer that leads to no step.</summary>
public sealed class ChapterData : ScriptableEntity<ChapterData>
{
    public LocalizeKey NameKey { get; init; } = new();
    public LocalizeKey DescKey { get; init; } = new();

    /// <summary>A packed chapter reads these when first asked, so that a large catalogue costs neither time nor memory.</summary>
    [JsonIgnore]
    public IReadOnlyList<StepData> Steps
    {
        get => field ??= Adopt(ReadSteps?.Invoke() ?? []);
        init => field = Adopt(value);
    }

    [JsonIgnore]
    public StoryData? Parent { get; internal set; }

    /// <summary>The chapter's index in its story.</summary>
    public int Id { get; init; }

    /// <summary>The English title, for the debug screen.</summary>
    public string ChapterName { get; init; } = "";

    /// <summary>The ticket price on show. A chapter whose price is 0 never counts as opened.</summary>
    public int Price { get; init; }

    /// <summary>The length in bytes of the packed file of steps, by which a damaged one is noticed without reading it.</summary>
    [JsonInclude]
    internal long StepsLength { get; set; }

    internal Func<IReadOnlyList<StepData>>? ReadSteps { get; set; }

    public StepData? GetById(string? stepId) => Steps.FirstOrDefault(step => step.EntityId == stepId);

    private IReadOnlyList<StepData> Adopt(IReadOnlyList<StepData> steps)
    {
        foreach (var step in steps)
            step.Parent = this;
        return steps;
    }
}
