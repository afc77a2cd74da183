using Vorlane.Bundler;

namespace Vorlane.Clans.Model.Stickers;

/// <summary>
/// The sticker packs' own bundle manager, so that their use counts are apart from the game's bundles. It is made on first use and
/// lives as long as the process; once destroyed, it is not made again.
/// </summary>
public sealed class StickersBundlerHandler : Component
{
    private static StickersBundlerHandler? instance;
    private static bool destroyed;

    static StickersBundlerHandler() => GameLoop.Resetting += () => (instance, destroyed) = (null, false);

    private StickersBundlerHandler(BundlerManager bundler) => Bundler = bundler;

    public BundlerManager Bundler { get; }

    /// <summary>Null once the handler has been destroyed.</summary>
    public static StickersBundlerHandler? Instance
    {
        get
        {
            if (instance is not null || destroyed)
                return instance;

            var holder = Scenes.Keep(new SceneObject("StickersBundlerHandler"));
            var bundler = holder.Add(new BundlerManager());
            return instance = holder.Add(new StickersBundlerHandler(bundler));
        }
    }

    protected override void OnDestroy() => (instance, destroyed) = (null, true);
}
