/*
 * Turns the genre flags of a story into hashtag labels, attaching one fresh piece from the
 * template for each flag that is set.
 */
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI.Menu;

public sealed record StoryTypeParam(LocalizeKey LocalizeKey, StoryType StoryType);

/// <summary>A story's genres as hashtags. <paramref name="tagTemplate"/> builds a piece with one <see cref="TextInfo"/> in it.</summary>
public sealed class StoryTypeContainer(Func<SceneObject> tagTemplate, IReadOnlyList<StoryTypeParam> storyTypeParams) : Component
{
    private static readonly StoryType[] AllTypes = [StoryType.Detective, StoryType.Mystic, StoryType.Romance, StoryType.Teenagers];

    /// <summary>
    /// Adds without clearing, so a repeated call would add tags again; StoryCardItem calls it once
    /// per card.
    /// </summary>
    public void Init(StoryInfo story)
    {
        foreach (var type in AllTypes.Where(type => story.Data.StoryType.HasFlag(type)))
        {
            var key = storyTypeParams.First(param => param.StoryType == type).LocalizeKey.Key;
            // Inactive pieces count too, since the card's face is still hidden at this point.
            var label = Object.Attach(tagTemplate()).GetInChildren<TextInfo>(includeInactive: true).First();
            label.SetValue($"#{VLGC.Features.Localization().Get(key, Modificator.ToUpper)}");
        }
    }
}
