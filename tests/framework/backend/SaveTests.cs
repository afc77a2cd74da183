/*
 * Runs the save feature through whole sessions (launch, play, close, launch again) and alters the
 * files in the data folder in between. A test launches, opens a Wallet for the "root" entry,
 * changes its balance, and after a later launch checks the load status, the balance, the alert
 * raised and the bytes on disk. A load can draw on the main file, the backup and the last
 * validated copy, and damaged files are kept under names of their own. Wallet.Open must follow
 * Launch, since it reads the balance from the loaded save and registers itself for the next write.
 */
using Vorlane.Chronometer;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.Save.Codecs;
using Vorlane.GameCore.Json;

namespace Vorlane.Framework.Tests.Backend;

public sealed class SaveTests : BackendStage
{
    private static string Main => InData("main.state");

    private static string LastValidated => InData("main.state.lastvalidated");

    private static SaveFeature Saves => Features.Save();

    /// <summary>As the game configures them.</summary>
    private SaveFeatureConfig GameSaves => new() { Salt = SaveConfig.Salt, TagSalt = SaveConfig.TagSalt, Vector = SaveConfig.Vector, RequiredEntries = ["root"] };

    /// <summary>
    /// The second session starts 100 later, yet the first launch time stays Noon + 10, so it comes
    /// from the save and is not taken anew.
    /// </summary>
    [Fact]
    public void WhatWasSavedOnClosingIsThereAtTheNextStart()
    {
        var first = new Notebook("kept");
        Launch(first);
        var saves = Saves.SaveManager;
        Assert.Equal((SaveStatus.NotFound, "not found"), (Saves.SaveStatus, first.Heard));
        Assert.Equal((true, true, Noon + 10), (saves.IsFirstLaunch, saves.LaunchedOnNewDevice, saves.FirstLaunchTime));
        Wallet.Open().Crystals = 25;
        saves.FirstTouched = true;
        Close();

        var (kept, added) = (new Notebook("kept"), new Notebook("added"));
        Pass(100);
        Launch(kept, added);
        saves = Saves.SaveManager;
        Assert.Equal((SaveStatus.Valid, 25), (Saves.SaveStatus, Wallet.Open().Crystals));
        // "kept" gets back the key it stored as its data. "added" has no entry in an otherwise
        // valid save and is told nothing at all: SaveNotFound is for a load without a save, not
        // for a missing entry.
        Assert.Equal(("kept", null), (kept.Heard, added.Heard));
        Assert.Equal((false, false, Noon + 10), (saves.IsFirstLaunch, saves.LaunchedOnNewDevice, saves.FirstLaunchTime));
        Assert.True(saves.FirstTouched);
        // The load that accepted the main file has left an identical last good copy, and the count
        // below shows that no backup stays behind after a finished write.
        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(LastValidated));
        Assert.Equal(2, Directory.GetFiles(Folders.Data, "main.state*").Length);

        var document = Saves.CurrentSave.AsJson;
        Assert.Equal(["gm", "ftrs", "save_meta"], document.Keys);
        Assert.Equal(["time", "version", "first_launch_time", "firstTouch", "deviceId", "save"], document["gm"].Keys);
        Assert.Equal("""[{"key":"root","data":{"crystals":25}}]""", document["gm"]["save"].ToString());
        // The player id is the "42" that Wallet's game adapter gives, so it reaches the save only
        // because Wallet.Open connects the game.
        Assert.Equal(("True", "42"), (document["gm"]["firstTouch"].AsString, document["save_meta"]["player_id"].AsString));

        // Without the stored device id the same save looks as if it had come from another device,
        // and then no time between sessions is counted.
        StoredSettings.Remove("deviceId");
        Launch();
        Assert.Equal((true, 0), (Saves.SaveManager.LaunchedOnNewDevice, Saves.SaveManager.TimeBetweenSessions));
    }

    /// <summary>
    /// Walks down the whole ladder in one data folder: main file cut, then main file and good copy
    /// cut, then a main file of three bytes with no good copy, then no file at all. The steps build
    /// on each other, because the names of the kept files depend on how many were kept before.
    /// </summary>
    [Fact]
    public void ADamagedSaveGivesWayToTheLastGoodOneAndThenToANewGameThatKeepsTheDamagedFilesAndSaysSo()
    {
        foreach (var crystals in new[] { 1, 2 })
        {
            Launch();
            Wallet.Open().Crystals = crystals;
            Close();
        }

        // The first session's save became the good copy; the second one, moments later, did not.
        CutInHalf(Main);
        // Taken before the launch, which puts the good copy in this file's place and moves these
        // bytes to ".damaged".
        var cut = File.ReadAllBytes(Main);
        Launch();
        Assert.Equal((SaveStatus.Valid, 1), (Saves.SaveStatus, Wallet.Open().Crystals));
        Assert.Equal(Features.Localization().Get("VLGC_SAVE_OLDER_COPY_TITLE"), Assert.IsType<ErrorAlert>(Assert.Single(Raised)).Title);
        Assert.Equal(cut, File.ReadAllBytes(Main + ".damaged"));
        Assert.Equal(File.ReadAllBytes(LastValidated), File.ReadAllBytes(Main));

        // Said once: the good copy has taken the damaged file's place.
        Application.ShutDown();
        Launch();
        Assert.Equal((SaveStatus.Valid, 1, 0), (Saves.SaveStatus, Wallet.Open().Crystals, Raised.Count));

        Application.ShutDown();
        CutInHalf(Main);
        CutInHalf(LastValidated);
        // Both files are read before the launch for the same reason: afterwards their bytes are
        // only to be found under the names given to damaged files.
        var (main, lastValidated) = (File.ReadAllBytes(Main), File.ReadAllBytes(LastValidated));
        var notebook = new Notebook("any");
        Launch(notebook);
        Assert.Equal((SaveStatus.Corrupted, 0, "not found"), (Saves.SaveStatus, Wallet.Open().Crystals, notebook.Heard));
        Assert.Equal(Features.Localization().Get("VLGC_SAVE_DAMAGED_TITLE"), Assert.IsType<ErrorAlert>(Assert.Single(Raised)).Title);
        Close();
        // A kept file is not overwritten: ".damaged" still holds the bytes from the first round,
        // so this one becomes ".damaged-2". The numbers run separately for each file, which is why
        // the last good copy starts with a plain ".damaged".
        Assert.Equal(main, File.ReadAllBytes(Main + ".damaged-2"));
        Assert.Equal(lastValidated, File.ReadAllBytes(LastValidated + ".damaged"));
        Assert.Equal(cut, File.ReadAllBytes(Main + ".damaged"));

        File.WriteAllBytes(Main, [1, 2, 3]);
        File.Delete(LastValidated);
        Launch();
        Assert.Equal((SaveStatus.Corrupted, 1), (Saves.SaveStatus, Raised.Count));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Main + ".damaged-3"));

        // Nothing was saved after the damaged file had been set aside, so this start finds no
        // file: NotFound instead of Corrupted, and no alert.
        Launch();
        Assert.Equal((SaveStatus.NotFound, 0), (Saves.SaveStatus, Raised.Count));
    }

    /// <summary>
    /// The backup holds a save whose writing was cut short before it replaced the main file: newer than the main file, and than the
    /// last good copy. What the player is told says whether the main file was damaged (and kept) or missing.
    /// </summary>
    [Theory]
    [InlineData("damaged", "whole", 2, "VLGC_SAVE_RECOVERED_TITLE", "VLGC_SAVE_RECOVERED_DESC")]
    [InlineData("missing", "whole", 2, "VLGC_SAVE_RECOVERED_TITLE", "VLGC_SAVE_RECOVERED_MISSING_DESC")]
    [InlineData("damaged", "cut short", 1, "VLGC_SAVE_OLDER_COPY_TITLE", "VLGC_SAVE_OLDER_COPY_DESC")]
    [InlineData("missing", "none", 1, "VLGC_SAVE_OLDER_COPY_TITLE", "VLGC_SAVE_OLDER_COPY_MISSING_DESC")]
    public void AMainFileDamagedOrMissingGivesWayToTheBackupThenToTheLastGoodCopy(
        string mainFile, string backupFile, int crystals, string title, string description)
    {
        // Leaves 2 in the main file and 1 in the last good copy, so the balance after the load
        // tells which file was taken.
        foreach (var amount in new[] { 1, 2 })
        {
            Launch();
            Wallet.Open().Crystals = amount;
            Close();
        }

        var backup = InData("main.state.backup");
        // The copy is made while the main file is still whole, so a "whole" backup holds 2. Cut
        // short, it fails too, and the load goes on to the good copy with 1.
        if (backupFile != "none")
            File.Copy(Main, backup);
        if (backupFile == "cut short")
            CutInHalf(backup);
        if (mainFile == "missing")
            File.Delete(Main);
        else
            CutInHalf(Main);
        // Null for a missing main file, so that the comparison after the launch also proves that
        // no ".damaged" file was made out of nothing.
        var damaged = mainFile == "damaged" ? File.ReadAllBytes(Main) : null;

        Launch();
        var texts = Features.Localization();
        var told = Assert.IsType<ErrorAlert>(Assert.Single(Raised));
        Assert.Equal((SaveStatus.Valid, crystals), (Saves.SaveStatus, Wallet.Open().Crystals));
        Assert.Equal((texts.Get(title), texts.Get(description)), (told.Title, told.Desc));
        Assert.Equal(damaged, File.Exists(Main + ".damaged") ? File.ReadAllBytes(Main + ".damaged") : null);

        // The copy taken has replaced the main file, so this is said once.
        Application.ShutDown();
        Launch();
        Assert.Equal((SaveStatus.Valid, crystals, 0), (Saves.SaveStatus, Wallet.Open().Crystals, Raised.Count));
    }

    /// <summary>A session's progress must not hang on its main file alone until the next start.</summary>
    [Fact]
    public void TheLastGoodCopyKeepsUpWithTheSavesWithinAFewMinutesOfPlay()
    {
        // Three saves tell the copies apart: the one with 2 comes a full interval into the session
        // and becomes the good copy, while the one with 3 comes half an interval later and reaches
        // only the main file. With the main file cut, the load must therefore give 2.
        Launch();
        Wallet.Open().Crystals = 1;
        Close();

        Launch();
        var wallet = Wallet.Open();
        wallet.Crystals = 2;
        FrameRunner.Run(LocalSaveService.GoodCopyInterval);
        Saves.Save();
        wallet.Crystals = 3;
        FrameRunner.Run(LocalSaveService.GoodCopyInterval / 2);
        Saves.Save();
        Application.ShutDown();

        CutInHalf(Main);
        Launch();
        Assert.Equal((SaveStatus.Valid, 2), (Saves.SaveStatus, Wallet.Open().Crystals));
        Assert.Equal(Features.Localization().Get("VLGC_SAVE_OLDER_COPY_TITLE"), Assert.IsType<ErrorAlert>(Assert.Single(Raised)).Title);
    }

    /// <summary>A document that decodes, but that the game could not play on, must not take the place of the last good copy.</summary>
    [Theory]
    [InlineData("""{"gm":{"save":[]}}""")]
    [InlineData("""{"gm":{"save":{"key":"root","data":{"crystals":3}}}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{}}]}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":[3]}]}}""")]
    [InlineData("""{"gm":{"save":[{"key":1},{"key":"root","data":{"crystals":3}}]}}""")]
    [InlineData("""{"gm":"root"}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{"crystals":3}}]},"ftrs":[]}""")]
    public void ASaveWithoutTheGamesDataGivesWayToTheLastGoodOne(string document)
    {
        // Requires a "root" entry, which is what lets a document decode and still be refused. It
        // has to be set before the launch, and the codec further down is built from the same
        // configuration.
        SaveConfig = GameSaves;
        Launch();
        Wallet.Open().Crystals = 1;
        Close();
        Launch();
        var good = File.ReadAllBytes(LastValidated);

        // Encoded as a real save would be, so decoding succeeds and only the content can be the
        // reason for refusal: an empty list, an object in place of the list, "root" data that is
        // empty or an array, a key that is a number, or a "gm" or "ftrs" of the wrong type.
        File.WriteAllBytes(Main, new SaveCodecFactory(SaveConfig).Create().EncodeSave(new Save(document)).EncodedData);
        Launch();
        Assert.Equal((SaveStatus.Valid, 1), (Saves.SaveStatus, Wallet.Open().Crystals));
        Assert.Equal(good, File.ReadAllBytes(LastValidated));
    }

    /// <summary>
    /// The counterpart of the refusals above: "ftrs", "save_meta" and the launch times may be
    /// absent, and another entry may hold a bare 0, as long as "root" has its data.
    /// </summary>
    [Fact]
    public void ASaveWithTheGamesDataIsTakenHoweverLittleItHolds()
    {
        SaveConfig = GameSaves;
        var document = """{"gm":{"save":[{"key":"other","data":0},{"key":"root","data":{"crystals":3}}]}}""";
        File.WriteAllBytes(Main, new SaveCodecFactory(SaveConfig).Create().EncodeSave(new Save(document)).EncodedData);

        Launch();
        Assert.Equal((SaveStatus.Valid, 3), (Saves.SaveStatus, Wallet.Open().Crystals));
    }

    [Fact]
    public void AWriteThatFailsKeepsTheOldSaveAndTheNextOneTriesAgain()
    {
        Launch();
        var wallet = Wallet.Open();
        Saves.Save();
        var before = File.ReadAllBytes(Main);
        List<long> failures = [];
        Saves.SaveFailed += (code, _) => failures.Add(code);

        wallet.Crystals = 5;
        // A folder under the backup's name makes the write fail, because a save is written there
        // before it replaces the main file. That order is also why the main file keeps its old
        // bytes.
        var obstacle = Directory.CreateDirectory(InData("main.state.backup"));
        Saves.Save();
        Saves.Save();
        // SaveFailed is raised for each failed write, but the player gets one alert for the whole
        // run of failures.
        Assert.Equal([-1, -1], failures);
        Assert.Equal(before, File.ReadAllBytes(Main));
        var told = Features.Localization().Get("VLGC_SAVE_NOT_WRITTEN_TITLE");
        Assert.Equal(told, Assert.IsType<ErrorAlert>(Assert.Single(Raised)).Title);

        // Told once while the writes fail, and again if they fail after one has gone through.
        obstacle.Delete();
        // This write succeeds and ends the run of failures, so the next failure is told anew and
        // Raised holds two alerts.
        Saves.Save();
        obstacle.Create();
        Saves.Save();
        Assert.Equal([told, told], Raised.OfType<ErrorAlert>().Select(alert => alert.Title));

        // The balance of 5 lived only in memory through the last failure; with the way free,
        // closing writes it.
        obstacle.Delete();
        Close();
        Launch();
        Assert.Equal(5, Wallet.Open().Crystals);
    }

    [Fact]
    public void RequestsWaitForTheStartUpForBlockersAndForAMinute()
    {
        Launch();
        var saves = Saves.SaveManager;
        // Even an important request is turned down until Wallet.Open has called PostInit.
        Assert.False(Writes(() => saves.Save(SavePriority.Important)));

        Wallet.Open();
        Assert.True(Writes(() => saves.Save(SavePriority.Default)));
        // The limit counts from the last write: at 59 seconds a request is refused, and one more
        // second completes the minute.
        FrameRunner.Run(59);
        Assert.False(Writes(saves.TryToSave));
        FrameRunner.Run(1);

        saves.RegisterSaveBlocker(this);
        // The minute is over by now, so only the blocker can hold this request back. Once it is
        // removed the same request writes.
        Assert.False(Writes(saves.TryToSave));
        saves.UnregisterSaveBlocker(this);
        Assert.True(Writes(saves.TryToSave));

        // The minute is let pass first, so that it cannot be what holds back Tick(300). The
        // periodic save comes only once more than 300 has been ticked, hence the extra 1.
        FrameRunner.Run(60);
        Assert.False(Writes(() => Saves.Tick(300)));
        Assert.True(Writes(() => Saves.Tick(1)));
    }

    [Fact]
    public void AnOverrideEndsSavingButNotWhenTheClockRefusedIt()
    {
        // With this setting the clock needs validation, and saves are refused while one is under
        // way. The override is first tried in just that state.
        Clock = new() { WorkWithoutInternet = false };
        Launch();
        var replacement = new SaveOptions().WithEncodedSaveOverride(new EncodedSave([1, 2, 3]));
        TimeModule.Validate();
        Assert.False(Writes(() => Saves.Save(replacement)));

        Settle();
        // An ordinary save still works, so the refused override has not ended saving. The accepted
        // one does end it: Close would otherwise write the wallet over the three bytes.
        Assert.True(Writes(Saves.Save));
        Assert.True(Saves.Save(replacement));
        Close();
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Main));
    }

    [Fact]
    public void TheDevelopmentPathsLeaveAReadableCopy()
    {
        // Builds the service by hand, without a launch, to give it the development paths. Beside
        // the encoded save it must leave the JSON as plain text, and the second check pins where
        // that file lies.
        var paths = new EditorSavePathProvider();
        var codec = new SaveCodecFactory(SaveConfig).Create();
        new LocalSaveService(codec, new SaveValidator("gm"), paths).Save(new Save("""{"gm":1}"""), null, null);
        Assert.Equal("""{"gm":1}""", File.ReadAllText(paths.DecodedPath));
        Assert.True(File.Exists(InData("GameTemp/main.state.txt")));
    }

    /// <summary>
    /// Leaves the first half, rounded down (5 bytes become 2), so the file still exists but no
    /// longer decodes. All bytes are read before the write begins, so reading and writing the same
    /// path do not collide.
    /// </summary>
    private static void CutInHalf(string path) => File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);

    /// <summary>
    /// Deletes the main file first, so its presence afterwards can only come from the request. A
    /// test that needs the earlier save must not use this.
    /// </summary>
    private static bool Writes(Action request)
    {
        File.Delete(Main);
        request();
        return File.Exists(Main);
    }

    /// <summary>A feature that saves its own key, and notes what the load told it.</summary>
    private sealed class Notebook(string key) : Feature(FeatureDependencyType.None), ICoreSaveable
    {
        /// <summary>
        /// Stays null until the load calls one of the two methods below. They append, so a second
        /// call would show up as a doubled text.
        /// </summary>
        public string? Heard { get; private set; }

        public string SaveKey => key;

        public JsonData GenerateSaveData() => key;

        public void PrepareFromSave(JsonData node) => Heard += node.AsString;

        public void SaveNotFound() => Heard += "not found";

        protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
        {
            Initialized(onSuccess);
        }
    }
}
