/*
 * Checks sending a save to support and importing one that support has put on the server. The
 * constructor exports a save with 30 crystals as "a", makes it available for import and then sets
 * the running game to 5. The number found after a restart therefore tells which save was used: 30
 * for the imported one, 5 for the player's own.
 */
using System.IO.Compression;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.SaveExchange;
using Vorlane.Server;

namespace Vorlane.Framework.Tests.Backend;

public sealed class SaveExchangeTests : BackendStage
{
    private readonly Wallet wallet;

    public SaveExchangeTests()
    {
        Launch();
        wallet = Wallet.Open();
        wallet.Crystals = 30;
        Assert.Null(Export("a"));
        Send("a");
        wallet.Crystals = 5;
    }

    private static SaveExchangeFeature Exchange => Features.SaveExchange()!;

    [Fact]
    public void AnImportQuitsAndTheNextStartHasThatSave()
    {
        Exchange.ImportSave("a", (_, message) => Assert.Fail(message));
        RunUntil(() => Application.IsQuitRequested);
        // Closing normally stores the running game, so 30 also shows that its 5 crystals did not
        // overwrite the import.
        Assert.Equal(30, CrystalsAfterRestart());
    }

    [Theory]
    [InlineData("unknown", "404: ")]
    [InlineData("misnamed", "-1: Failed to unzip save")]
    [InlineData("rubbish", "-1: The imported save is not valid")]
    [InlineData("a", "-1: Failed to store the imported save")]
    public void AFailedImportLeavesTheGameRunningAndSaving(string name, string failure)
    {
        // The archive can be opened but has no main.state inside, so it fails at unzipping.
        // "rubbish" has the right entry name and fails later, when its three bytes are read as a
        // save.
        Server.Intercept = request => request["state_meta[name]"] == "misnamed" ? Reply.Bytes(Zip("other.state"), "application/zip") : null;
        Server.Operator.PutSave("rubbish", Zip("main.state"));
        // A folder in the place of the backup file makes storing fail, which is how the valid save
        // "a" fails at the last step.
        var obstacle = Directory.CreateDirectory(InData("main.state.backup"));

        Assert.StartsWith(failure, Outcome((_, failed) => Exchange.ImportSave(name, failed)));
        Assert.False(Application.IsQuitRequested);
        // Has to go before the restart, or the game could not store its own save either.
        obstacle.Delete();
        Assert.Equal(5, CrystalsAfterRestart());
    }

    /// <summary>
    /// The name has to survive the way to the server and back with path parts, quotes, Cyrillic
    /// letters and a percent sign, or as a single space.
    /// </summary>
    [Theory]
    [InlineData("../Аня's \"best\" save; 100%")]
    [InlineData(" ")]
    public void WhateverAPlayerTypesIsAName(string name)
    {
        Assert.Null(Export(name));
        Send(name);
        Exchange.ImportSave(name, (_, message) => Assert.Fail(message));
        RunUntil(() => Application.IsQuitRequested);
    }

    [Fact]
    public void AnUploadThatTheServerDidNotStoreIsAFailure()
    {
        // The reply itself succeeds, so the failure must be read from the status of 0 inside it.
        Server.Intercept = _ => Reply.Success(new() { ["status"] = 0 });
        Assert.StartsWith("-1: ", Export("b"));
    }

    [Fact]
    public void SupportGetsTheSaveItAsksForAndIsNotAskedAtEverySave()
    {
        Server.Operator.RequestSave("42");
        CrystalsAfterRestart();
        Settle();
        using var upload = new ZipArchive(new MemoryStream(Server.Operator.GetSave("save_id42")));
        Assert.Equal("main.state", Assert.Single(upload.Entries).FullName);

        Server.TakeRequests("/exchange");
        // A save asks the server again once 1800 seconds have passed: after 1790 there is no
        // request, and 10 more bring one.
        foreach (var (wait, checks) in new[] { (1790, 0), (10, 1) })
        {
            FrameRunner.Run(wait);
            Features.Save().Save();
            Settle();
            Assert.Equal(checks, Server.TakeRequests("/exchange").Count);
        }
    }

    private static string? Export(string name) => Outcome((done, failed) => Exchange.ExportCurrentSave(name, done, failed));

    /// <summary>Does what support does with an upload that it has looked at: sends it back.</summary>
    private void Send(string name) => Server.Operator.PutSave(name, Server.Operator.GetSave(name));

    private static byte[] Zip(string entryName) => new Zipper(entryName).Zip([1, 2, 3])!;

    /// <summary>
    /// Opens a new wallet because the field still belongs to the closed game.
    /// </summary>
    private long CrystalsAfterRestart()
    {
        Close();
        Launch();
        return Wallet.Open().Crystals;
    }
}
