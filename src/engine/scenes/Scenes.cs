namespace Vorlane.Engine;

/// <summary>A set of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(int index, string name)
    {
        Index = index;
        Name = name;
        Root = new SceneObject(this);
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>The parent of the scene's top objects.</summary>
    public SceneObject Root { get; }
}

/// <summary>The scenes of the app. They are loaded additively, and each is built afresh by the function it was defined with.</summary>
public static class Scenes
{
    private static readonly Dictionary<int, (string Name, Func<IEnumerable<SceneObject>> Build)> Definitions = [];
    private static readonly List<Scene> Open = [];
    private static readonly Queue<Action> Requests = new();

    /// <summary>Raised after the scene's objects were created and enabled, before they start.</summary>
    public static event Action<Scene>? Loaded;

    public static event Action<Scene>? Unloaded;

    /// <summary>Holds the objects that outlive every scene.</summary>
    public static Scene Persistent { get; private set; } = NewPersistent();

    public static IReadOnlyList<Scene> All => Open;

    public static void Define(int index, string name, Func<IEnumerable<SceneObject>> build) => Definitions[index] = (name, build);

    /// <summary>Loads a scene inside this call, as the host does with the first one.</summary>
    public static Scene LoadNow(int index)
    {
        GameLoop.Enter();
        if (!Definitions.TryGetValue(index, out var definition))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has this index.");

        // The top objects go in asleep and wake together, so that any creation hook can find all of them.
        var scene = new Scene(index, definition.Name) { Root = { Active = false } };
        foreach (var top in definition.Build())
            top.SetParent(scene.Root);

        Open.Add(scene);
        scene.Root.Active = true;
        Log.Guard(scene, static loaded => Loaded?.Invoke(loaded));
        return scene;
    }

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public static Task Load(int index) => Request(() => LoadNow(index));

    /// <summary>Destroys a scene's objects at the start of the next frame.</summary>
    public static Task Unload(int index) => Request(() =>
    {
        if (Open.Find(open => open.Index == index) is { } scene)
        {
            Open.Remove(scene);
            scene.Root.Destroy();
            Unloaded?.Invoke(scene);
        }
    });

    /// <summary>Moves an object out of its scene, so that it survives scene changes.</summary>
    public static SceneObject Keep(SceneObject survivor) => Persistent.Root.Attach(survivor);

    /// <summary>Puts a component on a new object that survives scene changes.</summary>
    public static T Keep<T>(string name, T component)
        where T : Component => Keep(new SceneObject(name)).Add(component);

    /// <summary>The first active object with this tag.</summary>
    public static SceneObject? FindByTag(string tag) => Roots().SelectMany(root => root.Subtree()).FirstOrDefault(node => node.Tag == tag);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) => Roots().SelectMany(root => root.GetInChildren<T>(includeInactive));

    internal static void RunRequests()
    {
        for (var count = Requests.Count; count > 0; count--)
            Requests.Dequeue()();
    }

    internal static void Clear()
    {
        Array.ForEach([.. Roots()], root => root.Destroy());
        Open.Clear();
        Definitions.Clear();
        Requests.Clear();
        Loaded = Unloaded = null;
        Persistent = NewPersistent();
    }

    private static Scene NewPersistent() => new(-1, "Persistent");

    private static IEnumerable<SceneObject> Roots() => Open.Append(Persistent).Select(scene => scene.Root);

    private static Task Request(Action work)
    {
        GameLoop.Enter();
        var done = new TaskCompletionSource();
        Requests.Enqueue(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                done.SetException(exception);
                return;
            }

            done.SetResult();
        });
        return done.Task;
    }
}
