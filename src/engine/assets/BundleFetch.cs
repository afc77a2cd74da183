namespace Vorlane.Engine;

/// <summary>A bundle on its way from the content, the cache or the network. It ends in a later frame, with a bundle or an error.</summary>
public sealed class BundleFetch
{
    private const double DownloadSeconds = 300;

    private WebCall? download;

    internal BundleFetch(string address, uint version) => Completion = Run(address, version);

    /// <summary>Never fails: look at <see cref="Bundle"/> and <see cref="Error"/> afterwards.</summary>
    public Task Completion { get; }

    public bool IsDone => Bundle is not null || Error is not null;

    public float Progress => Bundle is not null ? 1 : download?.Progress ?? 0;

    /// <summary>The caller's to dispose of.</summary>
    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    private async Task Run(string address, uint version)
    {
        if (address.StartsWith(Folders.Content, StringComparison.Ordinal))
        {
            (Bundle, Error) = await Open(() => Folders.IsInside(Folders.Content, address)
                ? Bundle.Open(address)
                : throw new IOException("The path leads out of the content folder."));
            return;
        }

        var file = BundleCache.FileOf(address, version);
        if (File.Exists(file))
        {
            (Bundle, _) = await Open(() => OpenKept(address, file));
            if (Bundle is not null)
                return;
        }

        download = WebCall.Download(address, file);
        download.TimeoutSeconds = DownloadSeconds;
        var answer = await download.Send();
        (Bundle, Error) = answer.IsSuccess ? await Open(() => OpenKept(address, file)) : (null, answer.Error);
    }

    /// <summary>A file that is no bundle is thrown away, so that the next try downloads it again.</summary>
    private static Bundle OpenKept(string address, string file)
    {
        try
        {
            var bundle = Bundle.Open(file);
            BundleCache.DeleteVersions(address, except: file);
            return bundle;
        }
        catch (InvalidDataException)
        {
            File.Delete(file);
            throw;
        }
    }

    private static Task<(Bundle?, string?)> Open(Func<Bundle> open) => Tasks.OnWorker<(Bundle?, string?)>(() =>
    {
        try
        {
            return (open(), null);
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException || FileErrors.Is(exception))
        {
            return (null, exception.Message);
        }
    });
}
