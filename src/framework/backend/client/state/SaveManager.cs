using System.Text.Json;

namespace Vorlane.KUVO.Saving;

/// <summary>The client's state file, a JSON array of records. It is read once at the start and written at every pause.</summary>
internal sealed class SaveManager
{
    private readonly string stateFile = Core.StateFile;
    private readonly List<ISavable> savables = [];
    private Save[] loaded = [];

    public event Action? OnSaveFailed;

    public async Task LoadSaveManager()
    {
        Logger.LogMessage("SaveManager initializing ...");
        loaded = await Tasks.OnWorker(() => LoadState(stateFile));
        Logger.LogMessage("SaveManager initialized.");
    }

    /// <summary>A loaded record; there are none after <see cref="Clean"/>.</summary>
    public Save? GetSave(string key) => Array.Find(loaded, record => record.Key == key);

    public void AddSavable(ISavable savable) => savables.Add(savable);

    public void Clean()
    {
        loaded = [];
        Logger.LogMessage("Save State cleaned");
    }

    public void SaveState()
    {
        Logger.LogMessage("Trying to save state");
        var records = savables.Select(savable => savable.ToSave()).OfType<Save>();
        try
        {
            AtomicFile.Write(stateFile, JsonSerializer.SerializeToUtf8Bytes(records, SaveJson.Default.IEnumerableSave));
            Logger.LogMessage("State saved");
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            Log.Warning($"The backend client's state could not be written: {error.Message}");
            OnSaveFailed?.Invoke();
        }
    }

    // A file that is missing or is anything but a list of records starts the client as a new installation.
    private static Save[] LoadState(string file)
    {
        Logger.LogMessage("Trying to load state file...");
        if (!File.Exists(file))
            return NewState("Can't find state file. New state created");

        try
        {
            var records = JsonSerializer.Deserialize(File.ReadAllBytes(file), SaveJson.Default.SaveArray) ?? throw new JsonException("No records.");
            Logger.LogMessage("Save State deserialized");
            Logger.LogMessage("State file successfully loaded");
            return [.. records.OfType<Save>()];
        }
        catch (Exception error) when (error is JsonException || FileErrors.Is(error))
        {
            GameCore.Logger.Exception($"SerializationException in KUVO; {error.Message} {error.Source} {error.StackTrace}");
            return NewState("Can't deserialize state file. New state created");
        }
    }

    private static Save[] NewState(string reason)
    {
        Logger.LogMessage("Save State initialized");
        Logger.LogMessage(reason);
        return [];
    }
}
