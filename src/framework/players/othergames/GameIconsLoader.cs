using Vorlane.Common.ResourceManagment;

namespace Vorlane.GameCore.Features.VLGames;

/// <summary>The banners' pictures: from memory, else from the disk, else from the network, each address once at a time.</summary>
public sealed class GameIconsLoader(VLGamesBehaviour behaviour)
{
    public const string IconsFolderName = "VLGamesIcons";

    private readonly Dictionary<string, IconLoader> iconLoadingByUrl = [];

    /// <param name="onLoad">Gets a picture that stays this loader's, and whether it was just downloaded.</param>
    /// <param name="forceUpdate">Passes over the copy on the disk. A picture that is in memory is still used.</param>
    public void LoadIcon(BannerData banner, Block<Picture, bool> onLoad, FailBlock? onFail, bool forceUpdate)
    {
        var file = Path.Combine(Folders.Data, IconsFolderName, FormattableString.Invariant($"{banner.BannerId}.png"));
        if (!iconLoadingByUrl.TryGetValue(banner.ImagePath, out var loader))
            iconLoadingByUrl[banner.ImagePath] = loader = new IconLoader { Texture = forceUpdate ? null : Read(file) };

        if (loader.Texture is { } picture)
        {
            onLoad(picture, false);
            return;
        }

        loader.Waiting.Add((onLoad, onFail));
        if (loader.Waiting.Count > 1)
            return;

        ResourceUnloadManager.BlockUnload(loader);
        behaviour.LoadTexture(banner.ImagePath, downloaded => loader.Finish(Store(file, downloaded)), (_, _) => loader.Finish(null));
    }

    // The disk is only a cache: when it refuses, the picture is downloaded, or shown without being kept.
    private static Picture? Read(string file) =>
        File.Exists(file) ? FileErrors.Tolerate($"read {file}", () => VLGamesBehaviour.Decode(File.ReadAllBytes(file), file)) : null;

    private static Picture Store(string file, Picture picture)
    {
        FileErrors.Tolerate($"write {file}", () => AtomicFile.Write(file, picture.EncodePng()));
        return picture;
    }

    /// <summary>One address. It is being downloaded for as long as anyone waits.</summary>
    private sealed class IconLoader
    {
        public Picture? Texture { get; set; }

        public List<(Block<Picture, bool> OnLoad, FailBlock? OnFail)> Waiting { get; private set; } = [];

        public void Finish(Picture? downloaded)
        {
            // Emptied first, so that a caller may ask again from inside its callback.
            var callers = Waiting;
            (Texture, Waiting) = (downloaded, []);
            ResourceUnloadManager.UnblockUnload(this);
            foreach (var (onLoad, onFail) in callers)
            {
                if (downloaded is null)
                    onFail.SafeInvoke();
                else
                    onLoad(downloaded, true);
            }
        }
    }
}
