using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlane.Engine;

/// <summary>
/// Small values by key that outlive the process and stay on this device. Written on <see cref="Flush"/>, pause and quit.
/// A key that is missing, or holds another kind of value, reads as the fallback.
/// </summary>
public static class StoredSettings
{
    private static JsonObject values = [];
    private static DataFolder? loadedFrom;
    private static bool isDirty;

    private static string FilePath => Path.Combine(Folders.Data, "stored-settings.json");

    private static JsonObject Values
    {
        get
        {
            if (loadedFrom != DataFolder.Current)
            {
                loadedFrom = DataFolder.Current;
                values = loadedFrom is null ? [] : Load(FilePath);
                isDirty = false;
            }

            return values;
        }
    }

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers can be stored.");
        Set(key, value);
    }

    public static void SetString(string key, string value) => Set(key, value);

    public static void Remove(string key)
    {
        if (Values.Remove(key))
            isDirty = true;
    }

    public static void Clear()
    {
        Values.Clear();
        isDirty = true;
    }

    /// <summary>Writes what has changed. A disk that refuses is logged, and the next flush tries again.</summary>
    public static void Flush()
    {
        if (!isDirty || loadedFrom is null || loadedFrom != DataFolder.Current)
            return;

        try
        {
            AtomicFile.WriteText(FilePath, values.ToJsonString());
            isDirty = false;
        }
        catch (Exception exception) when (FileErrors.Is(exception))
        {
            Log.Error($"The stored settings could not be written: {exception.Message}");
        }
    }

    private static T Get<T>(string key, T fallback) where T : notnull =>
        Values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    private static void Set(string key, JsonNode value)
    {
        // Through text, so that a value reads the same before and after a restart.
        Values[key] = JsonNode.Parse(value.ToJsonString());
        isDirty = true;
    }

    private static JsonObject Load(string path)
    {
        try
        {
            if (!File.Exists(path))
                return [];
            return JsonNode.Parse(File.ReadAllBytes(path), documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException("It is not an object.");
        }
        catch (Exception exception) when (exception is JsonException || FileErrors.Is(exception))
        {
            Log.Warning($"The stored settings are unreadable and start empty: {exception.Message}");
            return [];
        }
    }
}
