/*
 * Fills the framework's configuration with the clock, backend, built-in files, save and save
 * exchange records. WithBackend reads each record from the settings, then sets its secrets on it,
 * and returns a changed copy of the configuration. ReadSave also tries out the save settings, so
 * that unusable ones stop the launch rather than a later save.
 */
using Vorlane.Chronometer;
using Vorlane.Game.Save;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.Save.Codecs;
using Vorlane.GameCore.Features.SaveExchange;
using Vorlane.GameCore.Json;
using Vorlane.KUVO;

namespace Vorlane.App;

/// <summary>Turns the settings' "backend", "clock", "save" and "saveExchange" into those features' records, each with its secrets.</summary>
public static class BackendSettings
{
    /// <exception cref="LaunchException">A setting is missing or cannot be used.</exception>
    public static GCConfig WithBackend(this GCConfig config, Settings settings)
    {
        // The secret is assigned after the record is read, so it replaces an ApiKey written in the
        // "clock" section. The backend's keys below work the same way.
        var clock = settings.Get<TimeModuleParams>("clock");
        clock.ApiKey = settings.Secret("time");

        var client = settings.Get<Configuration>("backend");
        client.ApiKey = settings.Secret("backendKey");
        client.SecretKey = settings.Secret("backend");
        // Comes from the settings in force, while BuiltInFiles takes its salt from the shipped
        // file, so the two differ when a laid-over file changes "packWrap".
        client.WrappingSalt = settings.Secret("packWrap");

        var exchange = settings.Get<SaveExchangeFeatureConfig>("saveExchange");
        exchange.Connection = new(settings.Secret("saveExchange"));

        return config with
        {
            Chronometer = new() { TimeModuleParams = clock },
            KUVO = new() { Configuration = client },
            KUVOFiles = BuiltInFiles(),
            CoreDefaults = new()
            {
                SoftCurrencyIconPack = new("currency/ticket"),
                HardCurrencyIconPack = new("currency/crystal"),
                ScoreIconPack = new("currency/score"),
            },
            Save = ReadSave(settings),
            SaveExchange = exchange,
        };
    }

    private static KUVOFilesFeatureConfig BuiltInFiles()
    {
        // Without this folder the list of default assets is empty, which is not an error.
        var plain = Path.Combine(Folders.Content, "config");
        return new KUVOFilesFeatureConfig
        {
            DefaultAssets = Directory.Exists(plain) ? [.. Directory.GetFiles(plain).Select(file => new TextAsset(file))] : [],

            // The packer knew only the shipped settings, whatever has been laid over them since.
            BuiltInSalt = Settings.Load(Path.Combine(Folders.Content, "settings.json")).Secret("packWrap"),
        };
    }

    private static SaveFeatureConfig ReadSave(Settings settings)
    {
        try
        {
            // The vector is written in hex: "0011223344556677" becomes 8 bytes, and an odd number
            // of digits throws a FormatException. The root entry is both required and checked for
            // its shape, under one key.
            var save = new SaveFeatureConfig
            {
                CodecType = settings.Get<SaveCodecType>("save.codec"),
                Salt = settings.Get<string>("save.salt"),
                TagSalt = settings.Get<string>("save.tagSalt"),
                Vector = Convert.FromHexString(settings.Get<string>("save.vector")),
                DoNotReconnectToTheSaveCloud = settings.Get("save.doNotReconnectToTheSaveCloud", false),
                RequiredEntries = [Saves.RootKey],
                EntryShapes = new Dictionary<string, Func<JsonData, bool>> { [Saves.RootKey] = SaveShape.Holds },
            };
            // The codec is made only to have its arguments checked now, inside the try, and is
            // then dropped.
            _ = new SaveCodecFactory(save).Create();
            return save;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            // Replaces the library's message with one that names the settings to mend, and keeps
            // the cause as the inner exception.
            throw new LaunchException(
                "The \"save\" settings need a known codec, a salt of 1 to 56 bytes and a vector of 16 hex digits.", exception);
        }
    }
}
