/*
 * Builds the StoryConfig in two stages. Load parses each story file at once, but for each chapter
 * it only compares the length of the steps file and stores a ReadSteps delegate, which parses the
 * steps when it is called. File access and parsing run inside Read, which turns the expected
 * failures into one InvalidDataException that names the file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Configs;

/// <summary>
/// Reads the stories that tools/pack compiled: stories/&lt;story&gt;.json at the start, and stories/&lt;story&gt;/&lt;chapter&gt;.json
/// when that chapter's steps are first needed.
/// </summary>
public static class StoryCatalogue
{
    /// <summary>Loads every story, in the order of their file names. It touches nothing shared, so any thread may call it.</summary>
    /// <exception cref="InvalidDataException">A file is missing, cut short or unreadable; the message names it.</exception>
    public static StoryConfig Load(string contentDirectory)
    {
        var folder = Path.Combine(contentDirectory, "stories");
        // Directory.GetFiles promises no order, so the ordinal sort fixes it: "10.json" comes
        // before "2.json".
        return Directory.Exists(folder)
            ? new StoryConfig([.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(ReadStory)])
            : throw new InvalidDataException($"There are no stories at {folder}. Build the game again to pack its content.");
    }

    private static StoryData ReadStory(string file)
    {
        var story = Read(file, () => JsonSerializer.Deserialize(File.ReadAllBytes(file), StoryJson.Default.StoryData)
            is { EntityId.Length: > 0, Chapters: not null, Persons: not null, Locations: not null } whole
            ? whole
            : throw new JsonException("It holds no story."));
        foreach (var chapter in story.Chapters)
        {
            // Dropping the extension gives the folder: stories/a.json with chapter c1 leads to
            // stories/a/c1.json.
            var stepsFile = Path.Combine(Path.ChangeExtension(file, null), $"{chapter.EntityId}.json");
            // Comparing lengths finds a missing or cut file at loading without parsing it; a
            // change that keeps the length passes here.
            if (Read(stepsFile, () => new FileInfo(stepsFile).Length) != chapter.StepsLength)
                throw Unreadable(stepsFile, "It is not the length that it was packed with.");
            // Runs after Load has returned, so its InvalidDataException reaches whoever asks for
            // the steps.
            chapter.ReadSteps = () => Read(stepsFile, () => ReadSteps(stepsFile, story));
        }

        return story;
    }

    private static StepData[] ReadSteps(string file, StoryData story)
    {
        if (JsonSerializer.Deserialize(File.ReadAllBytes(file), StoryJson.Default.StepDataArray) is not { Length: > 0 } steps)
            throw new JsonException("It holds no steps.");
        foreach (var step in steps)
        {
            // The pattern also refuses a null entry in the array.
            if (step is not { Answers.Count: > 0 })
                throw new JsonException("A step has no answers.");
            // Without a PersonId, Person stays null.
            if (step.PersonId is { } speaker)
                step.Person = story.GetPersonById(speaker) ?? throw new JsonException($"A step names the unknown person \"{speaker}\".");
        }

        return steps;
    }

    private static T Read<T>(string file, Func<T> read)
    {
        try
        {
            // The delegates throw JsonException for bad content so that the filter below catches
            // it; exceptions outside the filter pass through unchanged.
            return read();
        }
        catch (Exception error) when (error is JsonException || FileErrors.Is(error))
        {
            throw Unreadable(file, error.Message, error);
        }
    }

    private static InvalidDataException Unreadable(string file, string reason, Exception? cause = null) =>
        new($"The story file {file} cannot be read. {reason} Build the game again to repack it.", cause);
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
[JsonSerializable(typeof(StoryData))]
[JsonSerializable(typeof(StepData[]))]
internal sealed partial class StoryJson : JsonSerializerContext;
