namespace Vorlane.UI;

/// <summary>The data side of a recycling list. An item is bound when it enters the list, and unbound before it goes to a pool.</summary>
public abstract class InfiniteAdapter
{
    public BaseInfiniteController? Controller { get; set; }

    /// <summary>Which of the list's templates shows this index.</summary>
    public virtual int GetTypeByIndex(int index) => 0;

    public virtual void BindItem(SceneObject item, int index, int type)
    {
    }

    public virtual void UnbindItem(SceneObject item, int index, int type)
    {
    }

    public abstract bool IsValidIndex(int index);

    public virtual SceneObject InstantiatePrefab(Func<SceneObject> template) => template();

    public virtual void SetupParent(SceneObject item, SceneObject parent)
    {
        if (item.Parent != parent)
            item.SetParent(parent);
    }
}
