/*
 * Checks the events an application raises when the system pauses, resumes or closes it, and which
 * links it hands to the system. The tests drive the static Application directly, then read what
 * listeners heard, what the settings file holds or what the headless host opened.
 */
namespace Vorlane.Engine.Tests;

public sealed class ApplicationTests : Stage
{
    /// <summary>
    /// A resume without a pause, and a repeated report, are swallowed. Closing tells of a pause
    /// first unless the game is already paused, then quits once, and a later resume is silent.
    /// </summary>
    [Theory]
    [InlineData("resume pause pause resume resume", "paused resumed")]
    [InlineData("close close resume", "paused quitting")]
    [InlineData("pause close", "paused quitting")]
    public void Reports_come_in_a_sound_order_whatever_the_system_sends(string sent, string expected)
    {
        var heard = new List<string>();
        Application.Paused += () => heard.Add("paused");
        Application.Resumed += () => heard.Add("resumed");
        Application.Quitting += () => heard.Add("quitting");
        var acts = new Dictionary<string, Action>
        {
            ["pause"] = Application.Pause,
            ["resume"] = Application.Resume,
            ["close"] = Application.ShutDown,
        };

        foreach (var word in sent.Split(' '))
            acts[word]();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_failing_listener_does_not_keep_the_next_from_saving()
    {
        // The failing listener is added first, so the one that saves runs only if the exception is
        // held back.
        Application.Quitting += () => throw new InvalidOperationException("broken");
        Application.Quitting += () => StoredSettings.SetInt("saved", 1);

        Application.ShutDown();

        Assert.Single(TakeUnhandled());
        // Nothing here asks for a save, so shutting down itself has to bring the settings to the
        // disk.
        Assert.Contains("saved", File.ReadAllText(Path.Combine(Folders.Data, "stored-settings.json")));
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("mailto:help@example.com?subject=Hi%20there", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_links_reach_the_system(string? link, bool opens)
    {
        Assert.Equal(opens, Application.OpenLink(link));
        // A refused link leaves the host's list empty; an opened one arrives with its escapes,
        // such as "%20", intact.
        Assert.Equal(opens ? [link!] : [], ((HeadlessHost)Application.Host).OpenedLinks.Select(opened => opened.AbsoluteUri));
    }
}
