namespace Vorlane.Engine;

/// <summary>One choice out of a list. While the list is open it is one extra, last child of the dropdown's object.</summary>
/// <param name="buildList">Builds the list for the options and the chosen index; its rows report a choice to the action.</param>
public sealed class Dropdown(Label caption, Func<IReadOnlyList<string>, int, Action<int>, SceneObject> buildList) : Control
{
    private const int AboveEverything = 30000;

    private SceneObject? open;
    private int index;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(index);
        }
    } = [];

    public bool IsOpen => open is not null;

    public int Value
    {
        get => index;
        set
        {
            var old = index;
            SetSilently(value);
            if (index != old)
                Changed?.Invoke(index);
        }
    }

    public void SetSilently(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        caption.Text = Options.ElementAtOrDefault(index);
    }

    public override void OnTap(PointerEvent pointer)
    {
        if (!IsInteractable || IsOpen || Options.Count == 0)
            return;

        // A tap anywhere beside the list closes it.
        var outside = new SceneObject("outside").Sized(VirtualScreen.Size.X * 2, VirtualScreen.Size.Y * 2).Add(new Button { Feedback = Feedback.None });
        outside.Clicked += Close;
        open = Object.Attach(new SceneObject("list", outside, buildList(Options, index, Choose)).Fill().Floating().With(new Canvas(AboveEverything)));
    }

    public void Close()
    {
        open?.Destroy();
        open = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Choose(int chosen)
    {
        Close();
        Value = chosen;
    }
}
