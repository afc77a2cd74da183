namespace Vorlane.Engine;

// A screen that lies wholly under another needs no frames of its own until it shows again.
public sealed partial class SceneObject
{
    private bool childrenRest;
    private long restsSeen = -1;
    private bool isResting;

    /// <summary>
    /// While set, the components below this object get no per-frame updates; this object's own still do, so that they may end the rest.
    /// Their routines, timed waits, animations and subscriptions go on as ever, and what they work out each frame they work out again
    /// in the first frame after the rest, before anything is drawn.
    /// </summary>
    public bool ChildrenRest
    {
        get => childrenRest;
        set
        {
            if (childrenRest != value)
                RestsChanged++;
            childrenRest = value;
        }
    }

    /// <summary>Counts the changes that may change which objects rest: a rest begun or ended, an object moved or taken out.</summary>
    internal static long RestsChanged { get; private set; }

    /// <summary>Whether an object above this one lets its children rest; worked out again only when a rest or the tree has changed.</summary>
    internal bool IsResting
    {
        get
        {
            if (restsSeen != RestsChanged)
                (isResting, restsSeen) = (Parent is { } parent && (parent.childrenRest || parent.IsResting), RestsChanged);
            return isResting;
        }
    }
}
