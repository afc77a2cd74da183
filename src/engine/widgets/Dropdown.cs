namespace Vorlane.Engine;

/// <summary>One choice of a <see cref="Dropdown"/>, with a picture of the content if it has one. A text alone converts to one.</summary>
public sealed record DropdownOption(string Text, PictureReference? Picture = null)
{
    public static implicit operator DropdownOption(string text) => new(text);
}

/// <summary>A row of an open list: its toggle is on for the chosen option, and its picture is switched off for an option with none.</summary>
public sealed record DropdownItem(Toggle Toggle, Label Text, Image? Picture = null);

/// <summary>The open list's frame, and the object inside it that takes the rows.</summary>
public sealed record DropdownList(SceneObject Frame, SceneObject Rows);

/// <summary>The parts of a dropdown. The list, given the number of rows, and the item are templates, called afresh for each opening and row.</summary>
public sealed record DropdownParts(Label Caption, Func<int, DropdownList> List, Func<DropdownItem> Item, Image? CaptionPicture = null);

/// <summary>
/// One choice out of a list. While the list is open it is the last child of the dropdown's object, destroyed when it closes.
/// Its rows follow one inactive copy of the item, left first, so that whoever looks into the list finds the template before the rows.
/// </summary>
public sealed class Dropdown(DropdownParts parts) : Control
{
    private const int AboveEverything = 30000;

    private SceneObject? open;
    private int index;

    /// <summary>Raised inside the change, also one made by code, and only when the value really changed.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<DropdownOption> Options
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

    /// <summary>Shows the option in the caption without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        var shown = Options.ElementAtOrDefault(index);
        parts.Caption.Text = shown?.Text;
        if (parts.CaptionPicture is { } picture)
            ShowPicture(picture, shown?.Picture);
    }

    public override void OnTap(PointerEvent pointer)
    {
        if (!IsInteractable || IsOpen || Options.Count == 0)
            return;

        // A tap anywhere beside the list closes it.
        var outside = new SceneObject("outside").Sized(VirtualScreen.Size.X * 2, VirtualScreen.Size.Y * 2).Add(new Button { Feedback = Feedback.None });
        outside.Clicked += Close;
        var list = parts.List(Options.Count);
        list.Rows.Attach(parts.Item().Toggle.Object.Named("template").Hidden());
        for (var i = 0; i < Options.Count; i++)
            list.Rows.Attach(Row(i));

        open = Object.Attach(new SceneObject("list", outside, list.Frame).Fill().Floating().With(new Canvas(AboveEverything)));
        Input.Focus(this);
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

    /// <summary>Escape closes the open list alone, and the screen under it stays.</summary>
    protected internal override bool OnKey(Key key)
    {
        if (key != Key.Escape || !IsOpen)
            return false;
        Close();
        return true;
    }

    private static void ShowPicture(Image image, PictureReference? picture)
    {
        image.Address = picture is { IsValid: true } ? picture.Address : null;
        image.Enabled = image.Address is not null;
    }

    private SceneObject Row(int option)
    {
        var item = parts.Item();
        item.Text.Text = Options[option].Text;
        if (item.Picture is { } picture)
            ShowPicture(picture, Options[option].Picture);

        item.Toggle.SetSilently(option == index);
        item.Toggle.Changed += _ => Choose(option);
        return item.Toggle.Object.Named($"item {option}");
    }

    private void Choose(int chosen)
    {
        Close();
        Value = chosen;
    }
}
