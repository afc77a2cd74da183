namespace Vorlane.DependencyInjection;

/// <summary>The process's composition roots, by tag. Main thread only.</summary>
public static class DInjector
{
    private static readonly Dictionary<string, CompositionRoot> RootByTag = [];

    static DInjector() => GameLoop.Resetting += RootByTag.Clear;

    /// <summary>Raised inside <see cref="CreateCompositionRoot"/>, so that subscribers fill the root before its creator sees it.</summary>
    public static event Block<CompositionRoot>? OnRootCreated;

    /// <summary>Null, with an error line, when the tag is taken.</summary>
    public static CompositionRoot? CreateCompositionRoot(string compositionTag)
    {
        var root = new CompositionRoot(compositionTag);
        if (!RootByTag.TryAdd(compositionTag, root))
        {
            Log.Error($"Create CompositionRoot with tag \"{compositionTag}\" twice.");
            return null;
        }

        OnRootCreated.SafeInvoke(root);
        return root;
    }

    /// <exception cref="KeyNotFoundException">No root has this tag.</exception>
    public static ICompositionRoot GetCompositionRoot(string compositionTag) => RootByTag[compositionTag];

    public static bool HasRootWithTag(string compositionTag) => RootByTag.ContainsKey(compositionTag);

    public static void DestroyCompositionRoot(CompositionRoot? root)
    {
        if (root is not { Disposed: false })
            return;
        RootByTag.Remove(root.Tag);
        root.Dispose();
    }

    public static void SetRootDependency(CompositionRoot root, string dependencyTag) =>
        root.SetDependency(RootByTag.GetValueOrDefault(dependencyTag));
}
