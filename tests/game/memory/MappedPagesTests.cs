/*
 * Checks how clean mapped pages of the executable and its libraries are given back to the system.
 * One test feeds made-up smaps text to the range filter, one drives the schedule that decides when
 * to look, and the last maps a real file, hands its pages back and measures the effect through the
 * process's own smaps. The last one needs Linux and a temporary folder, which is deleted after
 * each test.
 */
using System.Globalization;
using System.IO.MemoryMappedFiles;
using Vorlane.App;

namespace Vorlane.Game.Tests;

public sealed class MappedPagesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorlane-mapped-pages-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Only_the_pages_of_the_executable_and_its_libraries_that_are_still_the_files_own_are_let_go()
    {
        const string Game = "/opt/game/vorlane-stories";
        // Builds one smaps record: a header with range, permissions, inode and path, then three
        // detail lines. A non-zero anonymous figure stands for pages the process has changed,
        // which no longer match the file.
        static string[] Mapping(string range, string permissions, string inode, string path, int anonymous = 0) =>
            [$"{range} {permissions} 00000000 fe:00 {inode}                    {path}", "Rss:                 120 kB", $"Anonymous:      {anonymous,8} kB", "VmFlags: rd mr mw me"];

        // The first two entries and the three well-formed libraries should pass. The rest each
        // break a rule: changed pages, write permission, no file behind the range, a file that is
        // neither the executable nor a library, or an end below its start. The versioned name
        // ending in .so.72.1 still counts as a library.
        string[] smaps =
        [
            .. Mapping("55db0fac0000-55db0faf2000", "r--p", "7230467", Game),
            .. Mapping("55db0faf2000-55db106d8000", "r-xp", "7230467", Game),
            .. Mapping("55db11313000-55db11315000", "r--p", "7230467", Game, anonymous: 8),
            .. Mapping("55db11315000-55db11372000", "rw-p", "7230467", Game),
            .. Mapping("55db11372000-55db11b7f000", "rw-p", "0", ""),
            .. Mapping("55db41e17000-55db4252a000", "rw-p", "0", "[heap]"),
            .. Mapping("7f17bc000000-7f17bc200000", "r-xp", "7231002", "/opt/game/libSkiaSharp.so"),
            .. Mapping("7f17bd000000-7f17bd100000", "r--p", "7231003", "/usr/lib/x86_64-linux-gnu/libicuuc.so.72.1"),
            .. Mapping("7f17bdcc7000-7f17bdcc9000", "rw-s", "7230999", "/home/anna/data/server/server.db-shm"),
            .. Mapping("7f17bdd00000-7f17bdd02000", "r--p", "7231000", "/opt/game/content/fonts/Lora 700.ttf"),
            .. Mapping("7ffd1a7f6000-7ffd1a7f8000", "r-xp", "0", "[vdso]"),
            .. Mapping("7ffd1a7f8000-7ffd1a7f6000", "r-xp", "7231001", "/opt/game/libbackwards.so"),
            .. Mapping("7ffd1a800000-7ffd1a802000", "r-xp", "7231004", "/opt/game/libSDL3.so"),
        ];

        // Ranges come back as start and length, in input order: 0x55db0faf2000 minus
        // 0x55db0fac0000 gives 0x32000. Neighbouring ranges stay separate even where one ends at
        // the other's start.
        Assert.Equal(
            new (long, long)[] { (0x55db0fac0000, 0x32000), (0x55db0faf2000, 0xbe6000), (0x7f17bc000000, 0x200000), (0x7f17bd000000, 0x100000), (0x7ffd1a800000, 0x2000) },
            MappedPages.Unchanged(smaps, Game).Select(range => ((long)range.Start, (long)range.Length)));
    }

    [Fact]
    public void A_still_screen_is_looked_at_once_it_rests_and_then_only_until_what_it_handed_back_has_come_back()
    {
        List<bool> looking = [];
        // The callback records each switch of the repeated looks, false for stopped and true for
        // started, so the list also proves that no switch is reported twice.
        var schedule = new LookSchedule(looking.Add);

        Assert.False(schedule.Framed(resting: false));
        // Only the first resting frame after a busy one answers true, asking for a look; the next
        // resting frame answers false.
        Assert.True(schedule.Framed(resting: true));
        Assert.False(schedule.Framed(resting: true));

        // The look at rest handed pages back: the next one, every so often, sees what came back, and stops them.
        schedule.Looked(settling: true);
        Assert.Empty(looking);
        schedule.Looked(settling: false);
        Assert.Equal([false], looking);

        // Busy again, the looks come back, and a look while busy leaves them going.
        Assert.False(schedule.Framed(resting: false));
        schedule.Looked(settling: false);
        Assert.Equal([false, true], looking);
        Assert.True(schedule.Framed(resting: true));
        schedule.Looked(settling: false);
        Assert.Equal([false, true, false], looking);
    }

    [Fact]
    public void Pages_let_go_of_leave_the_process_and_read_the_same_when_touched_again()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Mapped read-only, as a library's code is.
        var file = Path.Combine(folder.FullName, "libpages.so");
        // 4 << 20 bytes are 4096 kB, so the 4000 kB expected below leaves a little slack. The
        // fixed seed keeps the content the same on every run.
        var bytes = new byte[4 << 20];
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(file, bytes);

        using var mapped = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = mapped.CreateViewAccessor(0, bytes.Length, MemoryMappedFileAccess.Read);
        // Reading each byte brings the file's pages into memory; without it there would be nothing
        // resident to hand back. The resident figure must be taken before the hand-back.
        var sum = Sum(view, bytes.Length);
        var touched = ResidentOf(file);

        Assert.NotEqual(0, MappedPages.HandBack());

        Assert.True(touched >= 4000, $"{touched} kB of the file were resident once read");
        // This has to be measured before the next sum, because reading the view loads the pages
        // again.
        Assert.True(ResidentOf(file) < touched / 4, $"{ResidentOf(file)} kB of {touched} kB stayed");
        Assert.Equal(bytes.Sum(b => (long)b), sum);
        Assert.Equal(sum, Sum(view, bytes.Length));

        // Touched again, the same mapping is let go of on the next look, which knows it already.
        Assert.True(ResidentOf(file) >= 4000, $"{ResidentOf(file)} kB came back once read again");
        Assert.NotEqual(0, MappedPages.HandBack());
        Assert.True(ResidentOf(file) < touched / 4, $"{ResidentOf(file)} kB of {touched} kB stayed the second time");
        Assert.Equal(sum, Sum(view, bytes.Length));
    }

    private static long Sum(MemoryMappedViewAccessor view, int length)
    {
        var sum = 0L;
        for (var at = 0; at < length; at++)
            sum += view.ReadByte(at);
        return sum;
    }

    /// <summary>The kilobytes of the file's pages that the process holds.</summary>
    private static long ResidentOf(string file)
    {
        // Adds up the Rss figures of every mapping of the file, since one file may be mapped in
        // several ranges. The header line switches the flag on or off for the figures that follow
        // it.
        var resident = 0L;
        var inFile = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's first line starts with its range; the lines of its figures start with a name and a colon.
            var first = line.Split(' ', 2)[0];
            if (!first.EndsWith(':'))
                inFile = line.EndsWith(file, StringComparison.Ordinal);
            else if (inFile && first == "Rss:")
                resident += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }

        return resident;
    }
}
