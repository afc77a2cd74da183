/*
 * Feeds the base list's index-driven hooks from a small adapter that builds an item on request and
 * destroys it when it leaves. No item is kept for reuse, so scrolling back to an index builds a
 * new object. The horizontal and vertical classes differ only in the axis they pass on.
 */
namespace Vorlane.UI;

/// <summary>Fifteen items that take turns among the templates, to try a list's look before it has data.</summary>
public sealed class SimpleAdapter(IReadOnlyList<Func<SceneObject>> prefabs)
{
    private const int ItemCount = 15;

    /// <summary>
    /// Without templates no index is valid, so the list never reaches the remainder below with a
    /// zero divisor.
    /// </summary>
    public bool IsValidIndex(int index) => index is >= 0 and < ItemCount && prefabs.Count > 0;

    /// <summary>
    /// With 3 templates, index 7 takes template 1, as 7 % 3 is 1.
    /// </summary>
    public SceneObject GetItemByIndex(int index) => prefabs[index % prefabs.Count]().Named($"Item_{index}");

    public static void UnloadItem(SceneObject item) => item.Destroy();
}

/// <summary>A list over a <see cref="SimpleAdapter"/>, with no pools.</summary>
public abstract class SimpleInfiniteController(Axis axis, SimpleAdapter adapter) : BaseInfiniteController(axis)
{
    protected override void InternalInitiate()
    {
    }

    protected override bool IsValidIndex(int index) => adapter.IsValidIndex(index);

    protected override SceneObject GetItemByIndex(int index) => adapter.GetItemByIndex(index);

    protected override void UnloadItem(SceneObject item, int index) => SimpleAdapter.UnloadItem(item);

    protected override void SetupParent(SceneObject item, SceneObject parent) => item.SetParent(parent);
}

public sealed class SimpleHorizontalInfiniteController(params IReadOnlyList<Func<SceneObject>> prefabs)
    : SimpleInfiniteController(Axis.Horizontal, new SimpleAdapter(prefabs));

public sealed class SimpleVerticalInfiniteController(params IReadOnlyList<Func<SceneObject>> prefabs)
    : SimpleInfiniteController(Axis.Vertical, new SimpleAdapter(prefabs));
