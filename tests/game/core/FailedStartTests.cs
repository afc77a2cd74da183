using System.Diagnostics;
using Vorlane.App;

namespace Vorlane.Game.Tests;

/// <summary>
/// A process that ends while a worker is still inside the drawing library, loading the fonts, crashes: a start that fails must
/// not give up before the loads that it began have ended.
/// </summary>
public sealed class FailedStartTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorlane-failed-start-");
    private readonly string contentBefore = Folders.Content;

    public void Dispose()
    {
        Folders.Content = contentBefore;
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_start_refused_for_its_settings_file_ends_only_once_the_texts_and_fonts_have_loaded()
    {
        // A pipe that nobody writes to holds the loading up for as long as the test likes; Windows has none that a path names.
        if (OperatingSystem.IsWindows())
            return;

        // The shipped content, but for its texts, which the loading reads first and which come through the pipe.
        var content = folder.CreateSubdirectory("content").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(contentBefore).Where(path => Path.GetFileName(path) != "text.json"))
            File.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(entry)), entry);
        var texts = Path.Combine(content, "text.json");
        using (var mkfifo = Process.Start("mkfifo", [texts]))
            mkfifo.WaitForExit();
        var settings = Path.Combine(folder.FullName, "broken-settings.json");
        File.WriteAllText(settings, "{ \"secrets\": ");

        var start = Task.Run(() => new GameApp(new LaunchOptions { ContentFolder = content, SettingsFile = settings, DataFolder = folder.FullName }));
        var endedEarly = await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(1))) == start;
        await Feed(texts, await File.ReadAllBytesAsync(Path.Combine(contentBefore, "text.json")));

        Assert.False(endedEarly, "The start gave up while the texts and fonts were still loading.");
        var error = await Assert.ThrowsAsync<LaunchException>(() => start.WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Contains("broken-settings.json", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Writes the pipe's whole content, once the loading has opened it to read; and so lets the loading go on.</summary>
    private static Task Feed(string pipe, byte[] bytes) => Task.Run(() =>
    {
        using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Write);
        stream.Write(bytes);
    }).WaitAsync(TimeSpan.FromMinutes(1));
}
