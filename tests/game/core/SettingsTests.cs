/*
 * Covers what has to work before the game itself runs: reading typed sections from the settings
 * file, breaking messages into lines for a narrow window, and naming missing system libraries. The
 * settings tests go through Write, which saves the text in a temporary folder and loads it as
 * Settings. The other tests use no files. xUnit makes a new instance for each case, so each has
 * its own folder, deleted by Dispose.
 */
using Vorlane.App;
using Vorlane.Chronometer;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.GameCore.Features.VLGames;

namespace Vorlane.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorlane-settings-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_section_that_leaves_members_out_keeps_the_records_own_defaults_for_them()
    {
        var settings = Write("""{"clock": {"maxOfflineTime": 60}, "privacy": {"url": "/geo"}, "otherGames": {"androidUrl": "/games"}}""");

        // Only 60 comes from the file; the other four values are the defaults of the record.
        var clock = settings.Get<TimeModuleParams>("clock");
        Assert.Equal((60, "rand_key", "/time/api/gettime", 120, true), (clock.MaxOfflineTime, clock.SaltKey, clock.Url, clock.MaxOfflinePauseTime, clock.WorkWithoutInternet));
        var privacy = settings.Get<GDPRFeatureConfig>("privacy");
        Assert.Equal(("/geo", true), (privacy.Url, privacy.Enabled));
        var games = settings.Get<VLGamesFeatureConfig>("otherGames");
        Assert.Equal(("/games", "", 5, true), (games.AndroidUrl, games.IOSUrl, games.TimeoutLoadIcon, games.Enabled));
    }

    /// <summary>
    /// A member left out is reported by its section, since it has no place of its own in the file;
    /// a null or a wrong type is reported by the member's full path.
    /// </summary>
    [Theory]
    [InlineData("""{"otherGames": {"timeoutLoadIcon": 5}}""", "otherGames")]
    [InlineData("""{"otherGames": {"androidUrl": null}}""", "otherGames.androidUrl")]
    [InlineData("""{"otherGames": {"androidUrl": "/games", "timeoutLoadIcon": "soon"}}""", "otherGames.timeoutLoadIcon")]
    public void A_section_without_a_required_member_or_with_a_wrong_value_is_refused_by_its_place(string text, string place)
    {
        var error = Assert.Throws<LaunchException>(() => Write(text).Get<VLGamesFeatureConfig>("otherGames"));
        // The quotes around the place matter: without them "otherGames" would also be found in
        // "otherGames.androidUrl".
        Assert.Contains($"\"{place}\"", error.Message);
    }

    /// <summary>
    /// A bar stands for a line break. Lines break at spaces, after a slash or after a hyphen; line
    /// breaks already there stay, and double spaces become one. A word with no such place is cut at
    /// the width, so 40 digits at 16 columns give 16, 16 and 8.
    /// </summary>
    [Theory]
    [InlineData("The settings in /tmp/a-long-folder-name/for-the-deployment/settings.json are not valid JSON: see line 2.", 24,
        "The settings in /tmp/a-|long-folder-name/for-|the-deployment/|settings.json are not|valid JSON: see line 2.")]
    [InlineData("Short enough.", 24, "Short enough.")]
    [InlineData("A line\nand  another", 24, "A line|and another")]
    [InlineData("0123456789012345678901234567890123456789", 16, "0123456789012345|6789012345678901|23456789")]
    public void A_message_for_a_window_that_cannot_wrap_is_broken_into_lines_that_fit(string message, int columns, string lines)
    {
        var wrapped = MessageLines.Wrap(message, columns);
        Assert.Equal(lines, wrapped.Replace('\n', '|'));
        Assert.All(wrapped.Split('\n'), line => Assert.InRange(line.Length, 0, columns));
    }

    [Theory]
    [InlineData("libicuuc.so.72 libssl.so.3", null)]
    [InlineData("libicuuc.so.63 libssl.so.1.1", null)]
    [InlineData("libssl.so.3", "libicu72")]
    [InlineData("libicuuc.so.74", "libssl3")]
    [InlineData("", "ICU (the package libicu, such as libicu72 on Debian and Ubuntu, or libicu on Fedora) and OpenSSL")]
    public void A_system_without_a_library_that_the_runtime_takes_from_it_is_told_which_to_install(string present, string? named)
    {
        // The check asks about library names through a function, so the test can pretend that any
        // set is installed. An empty text splits into one empty name, which matches no library.
        var missing = SystemLibraries.Missing(present.Split(' ').Contains);
        if (named is null)
            Assert.Null(missing);
        else
            Assert.Contains(named, missing?.Text);
        // LacksIcu must be true exactly when no libicuuc is present, even if OpenSSL is missing
        // too; with nothing missing it counts as false.
        Assert.Equal(!present.Contains("libicuuc", StringComparison.Ordinal), missing?.LacksIcu ?? false);
    }

    private Settings Write(string text)
    {
        var file = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(file, text);
        return Settings.Load(file);
    }
}
