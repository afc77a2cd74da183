using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs;

/// <summary>Reads the stories that tools/pack compiled: one JSON file each, in the "stories" folder of the packed content.</summary>
public static class StoryCatalogue
{
    /// <summary>Loads every story, in the order of their file names. It touches nothing shared, so any thread may call it.</summary>
    /// <exception cref="InvalidDataException">The folder or a file cannot be read; the message names it.</exception>
    public static StoryConfig Load(string contentDirectory)
    {
        var folder = Path.Combine(contentDirectory, "stories");
        if (!Directory.Exists(folder))
            throw new InvalidDataException($"There are no stories at {folder}. Build the game again to pack its content.");

        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var stories = new StoryData[files.Length];
        try
        {
            Parallel.For(0, files.Length, index => stories[index] = Read(files[index]));
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }
        return new StoryConfig(stories);
    }

    private static StoryData Read(string file)
    {
        try
        {
            var story = JsonSerializer.Deserialize(File.ReadAllBytes(file), StoryJson.Default.StoryData);
            if (story is not { EntityId.Length: > 0, Chapters: not null, Persons: not null, Locations: not null })
                throw new JsonException("It holds no story.");
            foreach (var chapter in story.Chapters)
                FindSpeakers(story, chapter);
            return story;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The story file {file} cannot be read. {error.Message} Build the game again to repack it.", error);
        }
    }

    private static void FindSpeakers(StoryData story, ChapterData chapter)
    {
        if (chapter is not { Steps.Count: > 0 })
            throw new JsonException("A chapter has no steps.");
        foreach (var step in chapter.Steps)
        {
            if (step is not { Answers.Count: > 0 })
                throw new JsonException("A step has no answers.");
            if (step.PersonId is { } speaker)
                step.Person = story.GetPersonById(speaker) ?? throw new JsonException($"A step names the unknown person \"{speaker}\".");
        }
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
[JsonSerializable(typeof(StoryData))]
internal sealed partial class StoryJson : JsonSerializerContext;
