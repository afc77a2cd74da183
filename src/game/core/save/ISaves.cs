using Vorlane.GameCore.Json;

namespace Vorlane.Game.Save;

/// <summary>Typed access to the entries of the save root. A reader answers its default for an absent entry.</summary>
public interface ISaves
{
    void PutInt(string key, int value);
    void PutFloat(string key, float value);
    void PutLong(string key, long value);
    void PutULong(string key, ulong value);
    void PutBoolean(string key, bool value);
    void PutString(string key, string value);
    void PutObject(string key, JsonData node);

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0);
    long GetLong(string key, long defaultValue = 0);
    ulong GetULong(string key, ulong defaultValue = 0);
    bool GetBoolean(string key, bool defaultValue = false);
    string GetString(string key, string defaultValue = "");

    /// <summary>An object or array entry; without a default, an absent one is <see cref="JsonData.Absent"/>.</summary>
    JsonData GetObject(string key, JsonData? defaultValue = null);
}
