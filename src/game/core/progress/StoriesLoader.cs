/*
 * Restores each story's position, flags and id lists from the save, and writes them back with the
 * count of passed chapters. Load turns the saved records into StoryInfo objects, or generates
 * starting records when there are none, and then appends the content's stories that had no record.
 * The returned order is that of the records; StoriesState sorts the list for display and calls
 * Save with its live objects.
 */
using System.Globalization;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.GameCore.Json;

namespace Vorlane.Game.Save.Loaders;

/// <summary>The story progress in the save. Stories that the content has lost are dropped, and new ones join at the end.</summary>
public static class StoriesLoader
{
    public static (List<StoryInfo> Stories, int ChaptersPassed) Load(StoryConfig storyConfig)
    {
        var saved = Saves.Instance.GetObject(SaveKeys.Stories);
        // Without a saved array, the generated records go through the same reader as saved ones,
        // and the passed count below starts at 0 whatever its own entry holds.
        var stories = LoadedStories(storyConfig, saved.HasValue ? saved : FirstGenerate(storyConfig));
        // A new story without chapters stays out of an existing save's list until it has some.
        var added = storyConfig.Stories.Except(stories.Select(story => story.Data)).Where(data => data.Chapters.Count > 0);
        return ([.. stories, .. added.Select(data => new StoryInfo(data))], saved.HasValue ? Saves.Instance.GetInt(SaveKeys.ChaptersPassed) : 0);
    }

    public static void Save(IEnumerable<StoryInfo> stories, int chaptersPassed)
    {
        var records = JsonData.NewArray(stories.Select(Write));
        // The count goes out as invariant text and comes back through GetInt; SaveShape accepts
        // both a number and such text.
        Saves.Instance.PutString(SaveKeys.ChaptersPassed, chaptersPassed.ToString(CultureInfo.InvariantCulture));
        Saves.Instance.PutObject(SaveKeys.Stories, records);
    }

    /// <summary>The records of a player without progress.</summary>
    public static JsonData FirstGenerate(StoryConfig storyConfig) =>
        JsonData.NewArray(storyConfig.Stories.Select(data => WritePosition(new StoryInfo(data))));

    /// <summary>
    /// Read answers null for an id that the content lacks, and OfType drops those nulls.
    /// </summary>
    public static List<StoryInfo> LoadedStories(StoryConfig storyConfig, JsonData array) =>
        [.. array.Children.Select(record => Read(storyConfig, record)).OfType<StoryInfo>()];

    /// <summary>
    /// The initializer runs after the constructor, which may reset the story and clear IsStarted,
    /// so the saved flag has the last word.
    /// </summary>
    private static StoryInfo? Read(StoryConfig storyConfig, JsonData record) => storyConfig.GetById(record[SaveKeys.IdKey].AsString) is { } data
        ? new StoryInfo(data, record[SaveKeys.Chapter].StringOr(null), record[SaveKeys.Step].StringOr(null))
        {
            PassedChapters = IdLists.Read(record[SaveKeys.PasserdChapters]),
            OpenChapters = IdLists.Read(record[SaveKeys.OpenChapters]),
            OpenAnswers = IdLists.Read(record[SaveKeys.OpenAnswers]),
            IsAvalable = record[SaveKeys.Available].AsBool,
            IsStarted = record[SaveKeys.Started].AsBool,
        }
        : null;

    /// <summary>
    /// With passed chapter "c1" and paid answer "a1" the shared key holds both, and after loading
    /// so does each list. Union removes the repeats, so the next save writes the same two ids
    /// instead of four.
    /// </summary>
    private static JsonData Write(StoryInfo story)
    {
        var record = WritePosition(story);

        // Passed chapters and paid answers share one key, and both lists are read back from it.
        record[SaveKeys.OpenAnswers] = IdLists.Write(story.PassedChapters.Union(story.OpenAnswers));
        record[SaveKeys.OpenChapters] = IdLists.Write(story.OpenChapters);
        record[SaveKeys.Available] = story.IsAvalable;
        record[SaveKeys.Started] = story.IsStarted;
        return record;
    }

    private static JsonData WritePosition(StoryInfo story)
    {
        var record = new JsonData { [SaveKeys.IdKey] = story.Data.EntityId };
        if (story.CurrentChapter.Value is { } chapter)
        {
            record[SaveKeys.Chapter] = chapter.EntityId;
            record[SaveKeys.Step] = story.CurrentStep.Value?.EntityId;
        }

        return record;
    }
}
