/*
 * Overwrites the main save with documents that decode but have lost or mangled the game's own
 * records, and checks that the next launch loads the last validated copy instead. A first session
 * passes one chapter, and a restart leaves main.state.lastvalidated behind. The game is shut down
 * before the forged file is written, so that its own save on closing cannot replace the forgery.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Save;
using SaveDocument = Vorlane.GameCore.Features.Save.Save;

namespace Vorlane.Game.Tests;

public sealed class DamagedSaveTests : GameStage
{
    private static string Main => Path.Combine(Folders.Data, "main.state");

    /// <summary>Saves that decode but would start the game over: the last good copy must win, and stay.</summary>
    [Theory]
    [InlineData("""{"gm":{"save":[]}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{}}]},"ftrs":{}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":"strs"}]},"ftrs":{}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{"strs":3}}]},"ftrs":{}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{"strs":[3]}}]},"ftrs":{}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{"strs":[{"i":"ferry","chap":{},"op_answ":"c1"}]}}]},"ftrs":{}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{"strs":[],"arr_prs":{"i":"ferry"}}}]},"ftrs":{}}""")]
    [InlineData("""{"gm":{"save":[{"key":"root","data":{"strs":[],"plr":"42","tckt":5,"shp_crn2":{}}}]},"ftrs":{}}""")]
    public void A_save_that_lost_the_games_data_gives_way_to_the_last_good_one(string document)
    {
        Launch();
        Manager.StartStory(Ferry);
        FinishChapter();
        Restart();
        var good = File.ReadAllBytes(Main + ".lastvalidated");
        Assert.Single(Ferry.PassedChapters);

        var codec = VLGC.Features.Save().SaveCodecFactory.Create();
        Application.ShutDown();
        // Encoding with the game's own codec lets the file pass decoding, so only its content can
        // be the reason to reject it.
        File.WriteAllBytes(Main, codec.EncodeSave(new SaveDocument(document)).EncodedData);
        Launch();
        Assert.Equal((SaveStatus.Valid, 1), (VLGC.Features.Save().SaveStatus, Ferry.PassedChapters.Count));
        Assert.Equal(good, File.ReadAllBytes(Main + ".lastvalidated"));
    }
}
