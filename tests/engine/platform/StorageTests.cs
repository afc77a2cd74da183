/*
 * Checks what is kept on the disk: settings and the device id, files replaced as a whole, flushed
 * folders and the journal. The tests work under the stage's data folder, and several plant a
 * damaged file or an obstacle first and then see what survives.
 */
namespace Vorlane.Engine.Tests;

public sealed class StorageTests : Stage
{
    [Fact]
    public void Stored_settings_and_the_device_id_outlive_the_process()
    {
        var folder = Path.Combine(Folders.Data, "player");
        string id;
        using (DataFolder.Open(folder))
        {
            id = Device.Id;
            StoredSettings.SetInt("count", -3);
            StoredSettings.SetFloat("volume", 0.1f);
            StoredSettings.SetString("name", "Аня");
            StoredSettings.SetInt("gone", 1);
            StoredSettings.Remove("gone");
        }

        // Closing the folder and opening it again plays the part of a restart, so these values
        // must come from the files.
        using (DataFolder.Open(folder))
        {
            Assert.Equal((-3, 0.1f, "Аня"), (StoredSettings.GetInt("count"), StoredSettings.GetFloat("volume"), StoredSettings.GetString("name")));
            // A text asked for as a number gives the fallback and does not throw.
            Assert.Equal(7, StoredSettings.GetInt("name", fallback: 7));
            Assert.False(StoredSettings.Has("gone"));
            Assert.Equal(id, Device.Id);
        }
    }

    /// <summary>
    /// A text cut short, a root that is no object and a key given twice are alike refused whole;
    /// the last would otherwise read as 3 or 4.
    /// </summary>
    [Theory]
    [InlineData("{\"count\": 3")]
    [InlineData("[3]")]
    [InlineData("{\"count\": 3, \"count\": 4}")]
    public void Damaged_stored_settings_start_empty(string text)
    {
        File.WriteAllText(Path.Combine(Folders.Data, "stored-settings.json"), text);

        Assert.Equal(0, StoredSettings.GetInt("count"));
    }

    /// <summary>A draft that cannot be opened, and one that opens but whose device is full, so that the bytes fail part-way.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_fails_leaves_the_old_file(bool partWay)
    {
        // "/dev/full" is a Linux device, so elsewhere this case passes without checking anything.
        if (partWay && !OperatingSystem.IsLinux())
            return;

        var file = Path.Combine(Folders.Data, "new", "save");
        AtomicFile.WriteText(file, "old");
        // The text goes to a ".tmp" draft beside the file first. A link to the full device opens
        // but fails on writing; a folder of that name cannot be opened as a file at all.
        if (partWay)
            File.CreateSymbolicLink(file + ".tmp", "/dev/full");
        else
            Directory.CreateDirectory(file + ".tmp");

        Assert.True(FileErrors.Is(Record.Exception(() => AtomicFile.WriteText(file, "new"))));
        // Had the draft been moved over the save in spite of the failure, the save would now be
        // the link.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Equal("old", File.ReadAllText(file));
        // A draft that was opened is cleared away after the failure, while the folder that stood
        // in its way is left alone.
        Assert.Equal(!partWay, Path.Exists(file + ".tmp"));
    }

    [Fact]
    public void A_folder_is_flushed_to_the_disk_and_a_missing_one_is_refused()
    {
        FolderFlush.Flush(Folders.Data);
        if (OperatingSystem.IsWindows())
            return;

        var missing = Path.Combine(Folders.Data, "gone");
        // Any kind of IOException will do, but its message has to name the folder.
        Assert.Contains("gone", Assert.IsType<IOException>(Record.Exception(() => FolderFlush.Flush(missing)), exactMatch: false).Message);
    }

    [Fact]
    public void The_journal_keeps_its_newest_entries_in_order_and_stops_growing()
    {
        var padding = new string('x', 10_000);
        for (var number = 1; number <= 300; number++)
            Journal.Write("analytics", "event", ("number", number), ("padding", padding));

        var kept = Journal.Read().Select(entry => (int)entry.Details!["number"]!).ToList();
        // Each entry carries 10,000 characters, so 300 come to about 3 MB, of which roughly a
        // third at most may stay.
        Assert.InRange(kept.Count, 50, 105);
        // If 100 are kept they must be 201 to 300, oldest first and without a gap.
        Assert.Equal(Enumerable.Range(301 - kept.Count, kept.Count), kept);
    }
}
