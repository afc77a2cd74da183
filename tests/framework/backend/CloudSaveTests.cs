/*
 * Checks what happens when the save on the device and the one in the cloud disagree, are broken or
 * belong to different accounts. The constructor plays one game that leaves an older save on the
 * device and a newer one in MemoryCloud. Most tests then launch again, stop at the question put to
 * the player, and call one of its handlers to see which save survives. The timer test goes on with
 * the constructor's game instead.
 */
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.Framework.Tests.Backend;

public sealed class CloudSaveTests : BackendStage
{
    private readonly MemoryCloud cloud = new();

    /// <summary>Leaves 1 crystal on the device, and 2 in a newer save in the cloud.</summary>
    public CloudSaveTests()
    {
        Cloud = cloud;
        Launch();
        var wallet = Wallet.Open();
        var older = SaveAfterAMinute(wallet, crystals: 1);
        SaveAfterAMinute(wallet, crystals: 2);
        // Put back after both saves are made, so the cloud alone keeps the newer one. The game is
        // not closed here, because closing saves again and would overwrite these bytes.
        File.WriteAllBytes(InData("main.state"), older);
    }

    /// <summary>
    /// Choosing the local save also sends it to the cloud, whose time goes back from 120 to 60.
    /// Both sides then agree, so the next launch asks nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 120)]
    [InlineData(false, 1, 60)]
    public void ThePlayerChoosesWhenTheCloudIsNewer(bool takeCloud, long crystals, long cloudTime)
    {
        LaunchUntilAlert();
        var question = Assert.IsType<SaveSelectAlert>(Assert.Single(Raised));
        Assert.Equal((60, 120), (question.LocalSaveTime, question.CloudSaveTime));

        (takeCloud ? question.CloudSelectedHandler : question.LocalSelectedHandler)!();
        Assert.Equal((crystals, cloudTime), (Wallet.Open().Crystals, cloud.SaveTime));

        Close();
        Launch();
        Assert.Empty(Raised);
    }

    [Theory]
    [InlineData(true, SaveStatus.Valid, 2)]
    [InlineData(false, SaveStatus.Discarded, 0)]
    public void ThePlayerIsAskedBeforeTheCloudReplacesABrokenSave(bool restore, SaveStatus status, long crystals)
    {
        File.WriteAllText(InData("main.state"), "broken");
        // With this file gone too, the device has no save left to fall back on and the cloud has
        // to be offered.
        File.Delete(InData("main.state.lastvalidated"));
        LaunchUntilAlert();
        var question = Assert.IsType<SaveRestoreAlert>(Assert.Single(Raised));

        (restore ? question.AcceptHandler : question.CancelHandler)!();
        // Declining does not bring the broken save back: it counts as discarded and the game
        // begins with 0 crystals.
        Assert.Equal((status, crystals), (Features.Save().SaveStatus, Wallet.Open().Crystals));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnotherAccountMeansErasingOrQuitting(bool erase)
    {
        // The new cloud has a different PlayerId from the one the device's save was made under.
        Cloud = new MemoryCloud { Account = "someone else" };
        LaunchUntilAlert();
        var question = Assert.IsType<YesNoAlert>(Assert.Single(Raised));
        // The alert carries translation keys and not finished text, so each of them must exist in
        // the translations.
        string[] keys = [question.Header, question.Message, question.ActionButtonText, question.CancelButtonText];
        Assert.All(keys, key => Assert.True(Translations.Has(key)));

        (erase ? question.ActionHandler : question.CancelHandler)!();
        // Erasing deletes the local save and connects to the new account. Cancelling keeps the
        // file and quits, so the save is not mixed with another account.
        Assert.Equal((!erase, !erase), (File.Exists(InData("main.state")), Application.IsQuitRequested));
        Assert.Equal(erase ? SaveConnectionStatus.Connected : SaveConnectionStatus.InvalidAccount, Features.Save().ConnectionStatus);
    }

    [Fact]
    public void OnlyAnImportantSaveGoesToTheCloudBeforeItsTimerHasRunOut()
    {
        var saves = Features.Save();
        // Run moves the clock and Tick moves the save timer. At 599 seconds a default save stays
        // on the device, and the cloud keeps 120.
        FrameRunner.Run(599);
        saves.Tick(599);
        saves.SaveManager.Save(SavePriority.Default);
        Assert.Equal(120, cloud.SaveTime);

        saves.Tick(1);
        saves.SaveManager.Save(SavePriority.Default);
        // The timer has reached 600 and the save goes out. Its time is 120 + 599 = 719, since the
        // last Tick did not move the clock.
        Assert.Equal(719, cloud.SaveTime);
    }

    private static byte[] SaveAfterAMinute(Wallet wallet, long crystals)
    {
        FrameRunner.Run(60);
        wallet.Crystals = crystals;
        // An important save does not wait for the cloud timer, so both saves reach the cloud
        // though they are a minute apart.
        Features.Save().SaveManager.Save(SavePriority.Important);
        return File.ReadAllBytes(InData("main.state"));
    }

    /// <summary>
    /// Keeps one save in memory and answers its callbacks at once, so no waiting for a network is
    /// involved.
    /// </summary>
    private sealed class MemoryCloud : CloudSaveProvider, ISupportsResolution
    {
        private EncodedSave? stored;

        public string Account { get; init; } = "anna";
        /// <summary>
        /// Taken from the meta of the save last received; -1 as long as there has been none.
        /// </summary>
        public long SaveTime { get; private set; } = -1;

        public override string PlayerId => Account;
        public override bool RequiresPlayerIdCheck => true;
        public override bool RequiresTimerCheck => true;
        public override bool Active => true;
        public override bool Connected => true;
        public bool CanResolve => true;

        /// <summary>
        /// Hands over to the game's own resolver, so the tests exercise the real choice between the
        /// saves.
        /// </summary>
        public void Resolve(Save localSave, Block<SaveSelectionType> onSaveResolved) =>
            new SaveSelectionResolver(this).Resolve(localSave, onSaveResolved);

        public override void Initialize(Block onSuccess, Block onFail) => onSuccess();

        public override void CheckConnection(Block onComplete) => onComplete();

        public override void Save(EncodedSave save, SaveMetaInfo? meta, Block? onSuccess, FailBlock? onFail) =>
            (stored, SaveTime) = (save, meta!.SaveTime);

        public override void Load(SaveLoadOptions options, Block<EncodedSave> onSaveLoaded, FailBlock? onFail) =>
            onSaveLoaded(stored ?? throw new IOException("The cloud is empty."));

        public override void GetLastSaveTime(Block<long> onComplete) => onComplete(SaveTime);

        public override void RestoreConnection(Block<bool> onComplete) => onComplete(true);

        public override void DeleteSave(Block? onSuccess) => stored = null;
    }
}
