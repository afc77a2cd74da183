namespace Vorlane.Engine;

/// <summary>One use of a shared picture. Disposing the last lease frees the picture.</summary>
public sealed class PictureLease : IDisposable
{
    private Action? release;

    internal PictureLease(Task<Picture> loaded, Action release) => (Loaded, this.release) = (loaded, release);

    /// <summary>Fails with an <see cref="IOException"/> or an <see cref="InvalidDataException"/> when the picture cannot be read.</summary>
    public Task<Picture> Loaded { get; }

    public void Dispose() => Interlocked.Exchange(ref release, null)?.Invoke();
}

/// <summary>The content's pictures by address, loaded off the main thread and shared by use count.</summary>
public static class Pictures
{
    // Decoding an icon takes less than handing it to a worker, and it is there in its first frame.
    private const long SmallFile = 6 * 1024;

    private static readonly string[] Extensions = [".png", ".jpg"];

    // A story's pictures arrive fifty at a time; decoding them all at once starves the thread that draws the frames meanwhile.
    private static readonly SemaphoreSlim Decoders = new(Math.Max(1, Environment.ProcessorCount / 2));
    private static readonly Dictionary<string, Entry> InUse = [];

    static Pictures() => GameLoop.Resetting += InUse.Clear;

    /// <summary>How many pictures are loaded or loading.</summary>
    public static int Count => InUse.Count;

    public static bool Exists(string? address) => FileOf(address) is not null;

    public static bool HasFolder(string? address) => Directory.Exists(PathOf(address));

    /// <summary>The pictures directly in a folder, in no particular order.</summary>
    public static IEnumerable<PictureReference> InFolder(string address) => HasFolder(address)
        ? Directory.EnumerateFiles(PathOf(address)!).Select(file => new PictureReference($"{address}/{Path.GetFileNameWithoutExtension(file)}"))
        : [];

    /// <inheritdoc cref="Load(string, float?)"/>
    public static PictureLease Load(PictureReference reference, float? screenShare = null) => Load(reference.Address, screenShare);

    /// <param name="screenShare">
    /// For large pictures: the share of the screen's height that this one is shown at. In a small window it is then
    /// kept at that size. Should it be drawn larger after all, it is decoded again in that frame.
    /// </param>
    public static PictureLease Load(string address, float? screenShare = null) => Load(address, screenShare, now: false);

    /// <summary>Decodes on this thread, for a picture that must be there in the next frame.</summary>
    /// <inheritdoc cref="Load(string, float?)"/>
    public static PictureLease LoadNow(string address, float? screenShare = null) => Load(address, screenShare, now: true);

    private static PictureLease Load(string address, float? screenShare, bool now)
    {
        if (!InUse.TryGetValue(address, out var entry) || entry.Loaded.IsFaulted)
            InUse[address] = entry = new Entry(Read(address, screenShare, now));

        entry.Uses++;
        return new PictureLease(entry.Loaded, () => Release(address, entry));
    }

    private static async Task<Picture> Read(string address, float? screenShare, bool now)
    {
        var file = FileOf(address) ?? throw new FileNotFoundException($"There is no picture \"{address}\".");
        int? height = screenShare * DrawList.TargetSize.Y is >= 1 and { } shown ? (int)MathF.Round(shown) : null;
        return now || file.Length <= SmallFile ? Decode() : await GameLoop.Track(Task.Run(DecodeInTurn));

        Picture Decode() => Picture.Load(file.FullName, address, height);

        async Task<Picture> DecodeInTurn()
        {
            await Decoders.WaitAsync().ConfigureAwait(false);
            try
            {
                return Decode();
            }
            finally
            {
                Decoders.Release();
            }
        }
    }

    private static void Release(string address, Entry entry)
    {
        if (--entry.Uses > 0)
            return;

        if (InUse.GetValueOrDefault(address) == entry)
            InUse.Remove(address);

        entry.Loaded.ContinueWith(
            static loaded => loaded.Result.Dispose(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static FileInfo? FileOf(string? address) =>
        PathOf(address) is { } path ? Extensions.Select(extension => new FileInfo(path + extension)).FirstOrDefault(file => file.Exists) : null;

    // An address may come from a server's answer, and must not lead out of the pictures.
    private static string? PathOf(string? address) =>
        string.IsNullOrEmpty(address) || address.Contains("..", StringComparison.Ordinal) || address.Any(char.IsControl)
            ? null
            : Path.Join(Folders.Content, "pictures", address);

    private sealed class Entry(Task<Picture> loaded)
    {
        public Task<Picture> Loaded { get; } = loaded;

        public int Uses { get; set; }
    }
}
