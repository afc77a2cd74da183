namespace Vorlane.Engine;

/// <summary>
/// A layer of the screen; only what lies under a canvas is drawn and hit. An outermost canvas covers the screen at its
/// <see cref="ScaleFactor"/>; one inside another keeps its rectangle and only lifts its subtree to its own <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas(int sortOrder = 0) : Component
{
    private static readonly List<Canvas> Running = [];

    /// <summary>Higher draws on top. Of two equal ones, the one enabled later does.</summary>
    public int SortOrder
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                DrawList.InvalidateAll();
            }
        }
    } = sortOrder;

    /// <summary>Screen pixels to the unit.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            CoverScreen();
        }
    } = 1;

    internal static IReadOnlyList<Canvas> BackToFront
    {
        get
        {
            // Insertion sort: stable, and free for a list that is nearly always in order.
            for (var i = 1; i < Running.Count; i++)
            {
                for (var k = i; k > 0 && Running[k - 1].SortOrder > Running[k].SortOrder; k--)
                    (Running[k - 1], Running[k]) = (Running[k], Running[k - 1]);
            }

            return Running;
        }
    }

    protected override void OnEnable()
    {
        Object.OwnLayers++;
        Running.Add(this);
        CoverScreen();
        DrawList.InvalidateAll();
    }

    protected override void OnDisable()
    {
        Object.OwnLayers--;
        Running.Remove(this);
        DrawList.InvalidateAll();
    }

    private void CoverScreen()
    {
        if (IsRunning && Object.Parent?.GetInParents<Canvas>() is null)
        {
            Object.AnchorMin = Object.AnchorMax = Object.Pivot = Anchor.Center;
            Object.Scale = new Vector2(ScaleFactor);
            Object.SizeDelta = VirtualScreen.Size / ScaleFactor;
            Object.WorldPosition = VirtualScreen.Size / 2;
        }
    }
}
