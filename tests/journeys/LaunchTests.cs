/*
 * Starts the driver process with bad options, damaged content or an occupied data folder and
 * checks how it refuses, recovers or carries on. Tests of refused launches go through Refusal,
 * which expects a failing exit and a single line of complaint. The others talk to a running driver
 * directly or through Game. All files lie under a temporary folder that is deleted when the test
 * ends.
 */
using System.Text.RegularExpressions;

namespace Vorlane.Journeys;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for each case, so cases never share this folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vorlane-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The braces are placeholders that the test fills in, since attribute values must be constants
    /// and the folder is known only at run time.
    /// </summary>
    [Theory]
    [InlineData("--colour=red", null, "--colour")]
    [InlineData("--language=de", null, "en, ru, fr")]
    [InlineData("--server=ftp://example.com", null, "http or https")]
    [InlineData("--content={folder}", null, "settings.json cannot be read")]
    [InlineData("--settings={file}", "{\n\"secrets\": hunter2 }", "see line 2")]
    [InlineData("--settings={file}", "{ \"screen\": { \"width\": \"wide\" } }", "screen.width")]
    [InlineData("--settings={file}", "{ \"secrets\": { \"time\": null } }", "time")]
    [InlineData("--settings={file}", "{ \"save\": { \"vector\": \"hunter2\" } }", "16 hex digits")]
    [InlineData("--data={file}/data", "", "cannot be written to")]
    public async Task What_stops_a_launch_is_said_in_one_line(string option, string? fileText, string expected)
    {
        var file = Path.Combine(folder, "given");
        // A null text gives an empty file. It exists in each case, which is why a data folder
        // beneath it cannot be created.
        File.WriteAllText(file, fileText);
        // Passes a usable data folder unless the case is about that option, so nothing else can
        // stop the launch.
        string[] data = option.StartsWith("--data", StringComparison.Ordinal) ? [] : ["--data", folder];

        var complaint = await Refusal([option.Replace("{folder}", folder).Replace("{file}", file), .. data]);

        Assert.Contains(expected, complaint);
        // Some cases put this word where a secret would stand; the complaint must point to the
        // place without repeating the value.
        Assert.DoesNotContain("hunter2", complaint);
    }

    [Fact]
    public async Task A_killed_game_leaves_nothing_behind_in_the_temporary_folder()
    {
        // Ids are used again: a process killed earlier under this one's id may have left its own pipes, which are not this one's.
        var before = Directory.GetFileSystemEntries(Path.GetTempPath()).ToHashSet();
        int id;
        // No quit is sent: leaving the block is what ends the driver. Its id is noted inside, for
        // the search afterwards.
        using (var driver = new DriverProcess("--data", Path.Combine(folder, "data")))
        {
            Assert.True((await driver.Send(new { Do = "wait", Seconds = 0.1 })).Ok);
            id = driver.Id;
        }

        // The runtime names its pipes after the process and then a start key; another process's key may be this one's id.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(Path.GetTempPath(), $"*-{id}-*").Where(entry => !before.Contains(entry)),
            entry => Regex.Match(Path.GetFileName(entry), @"-(\d+)-").Groups[1].Value == $"{id}");
    }

    /// <summary>As on a full disk: the driver's own file cannot be written, and it says so once and goes on.</summary>
    [Fact]
    public async Task A_driver_that_cannot_keep_its_clock_says_so_in_its_log_and_goes_on()
    {
        var data = Path.Combine(folder, "data");
        // A folder with the name of the temporary file makes each attempt to write it fail. It
        // stays empty, as Delete below removes only empty folders.
        var obstacle = Directory.CreateDirectory(Path.Combine(data, "driver-clock.json.tmp"));
        using (var driver = new DriverProcess("--data", data))
        {
            // Two waits meet the obstacle, so the single log entry asserted below proves that the
            // complaint is not repeated.
            foreach (var seconds in new[] { 0.5, 0.5 })
                Assert.True((await driver.Send(new { Do = "wait", Seconds = seconds })).Ok);

            // With the way clear, the next wait must write the clock after all, which the check
            // for the file confirms.
            obstacle.Delete();
            Assert.True((await driver.Send(new { Do = "wait", Seconds = 0.5 })).Ok);
            await driver.Send(new { Do = "quit" });
            Assert.Equal(0, (await driver.Exit()).ExitCode);
        }

        Assert.True(File.Exists(Path.Combine(data, "driver-clock.json")));
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Single(Regex.Matches(log, "The driver's clock cannot be kept"));
    }

    [Theory]
    [InlineData("text.json")]
    [InlineData("fonts/Lora_700Bold.ttf")]
    public async Task Unreadable_content_is_named_in_one_line(string file)
    {
        var content = PackedContent.CopyTo(Path.Combine(folder, "content"));
        File.WriteAllText(Path.Combine(content, file), "rubbish");
        Assert.Contains(Path.GetFileName(file), await Refusal("--content", content, "--data", folder));
    }

    [Fact]
    public async Task A_missing_or_damaged_game_bundle_asks_to_try_again_until_it_is_put_back()
    {
        var content = PackedContent.CopyTo(folder);
        var bundle = Path.Combine(content, "bundles", "game_x3.zip");
        // Kept in memory to cut the damaged versions from and to put the bundle back at the end.
        var whole = File.ReadAllBytes(bundle);
        File.Delete(bundle);
        using var game = await Game.StartFresh(new Setup { Content = content });
        await game.See("Something went wrong").ThenWait(0.5).ThenShot("init_error_bundle");

        // The first version breaks off after 100 bytes. The second keeps the full length but has
        // bytes 100 to 499 zeroed, so comparing sizes would not reveal it.
        byte[][] damaged = [whole[..100], [.. whole[..100], .. new byte[400], .. whole[500..]]];
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(bundle, bytes);
            await game.Tap("Try again").ThenWait(2);
            // The button has to be usable again after each failure, or the player would be stuck.
            Assert.True(await game.CanTap("Try again"));
        }

        File.WriteAllBytes(bundle, whole);
        await game.Tap("Try again").Then(game => game.ReachMenu());
        Assert.False(await game.Shows("Try again"));
    }

    [Fact]
    public async Task A_data_folder_has_one_game_at_a_time_and_is_free_again_after_a_crash()
    {
        using var game = await Game.StartFresh();
        Assert.Contains("in use", await Refusal("--data", game.DataFolder));

        // Ends the game without an orderly quit; whatever marked the folder as in use must not
        // block the next start.
        game.Kill();
        await game.Start();
    }

    [Fact]
    public async Task The_clock_moves_only_when_told_and_goes_on_after_a_restart()
    {
        using var game = await Game.StartFresh();
        var start = game.Now;

        await game.Wait(2).Then(game => game.LeaveFor(TimeSpan.FromHours(1))).Then(game => game.Restart(TimeSpan.FromDays(1)));

        // The sum is 90,002 seconds. The small tolerance means that starting and restarting may
        // add next to nothing to the clock.
        Assert.Equal(2 + 3600 + 86400, (game.Now - start).TotalSeconds, tolerance: 0.05);
    }

    [Fact]
    public async Task The_driver_refuses_a_bad_command_and_carries_on()
    {
        using var driver = new DriverProcess("--data", folder);
        // Ranges from text that is not JSON, through missing or impossible values, to well-formed
        // commands that cannot be carried out, such as tapping words that are not on the screen.
        string[] bad =
        [
            "tap", "null", "{}", """{"do":"dance"}""", """{"do":"wait","seconds":-1}""", """{"do":"tap","at":[1]}""",
            """{"do":"tap","text":"No such words"}""", """{"do":"key","name":"7"}""", """{"do":"shot","file":"."}""",
        ];
        foreach (var line in bad)
            Assert.True(await driver.SendLine(line) is { Ok: false, Error.Length: > 0 }, line);

        Assert.True(await driver.Send(new { Do = "quit" }) is { Ok: true, Ended: "quit" });
        // Refused commands leave no trace in the exit code or in the final output.
        Assert.Equal((0, ""), await driver.Exit());
    }

    /// <summary>
    /// Runs the driver until it exits by itself. Blank lines are dropped before counting, so a
    /// stack trace or a second message fails the test.
    /// </summary>
    private static async Task<string> Refusal(params string[] args)
    {
        using var driver = new DriverProcess(args);
        var (exitCode, complaint) = await driver.Exit();
        Assert.NotEqual(0, exitCode);
        return Assert.Single(complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
