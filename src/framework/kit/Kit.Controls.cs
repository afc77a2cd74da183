namespace Vorlane.Look;

public enum ButtonStyle
{
    /// <summary>The one main action of a screen.</summary>
    Main,

    /// <summary>Any other action.</summary>
    Quiet,

    /// <summary>An action that costs something.</summary>
    Paid,

    /// <summary>Bare words, for links and ways out.</summary>
    Plain,
}

// A face is only the look of a control, so that any kind of control can be added to it.
public static partial class Kit
{
    /// <summary>The colour of text and icons on a button.</summary>
    public static Color InkOn(ButtonStyle style) => style switch
    {
        ButtonStyle.Main or ButtonStyle.Paid => Theme.Night,
        ButtonStyle.Plain => Theme.Muted,
        _ => Theme.Text,
    };

    /// <summary>The words on a button; with no key, code fills them.</summary>
    public static Label ButtonLabel(ButtonStyle style, string? key = null) =>
        TermOrEmpty(key, Theme.Action).Named("label").Centered().Lines(2).Tinted(InkOn(style));

    /// <summary>A pill with its children centred in a row.</summary>
    public static Box ButtonFace(ButtonStyle style, params IEnumerable<SceneObject> children) =>
        Row(children).Named("button").Centered().Padded(Theme.Margin, 0).Tall(Theme.ButtonHeight).Add(style switch
        {
            ButtonStyle.Main => Glossy(Theme.Rose),
            ButtonStyle.Paid => Glossy(Theme.Gold),
            ButtonStyle.Quiet => new Box(Theme.Raised, Engine.Box.Round) { BorderColor = Theme.Hairline, BorderWidth = 1 },
            _ => new Box(Color.White.WithAlpha(0), Engine.Box.Round),
        });

    public static Button Button(ButtonStyle style, out Label label, string? key = null) =>
        ButtonFace(style, label = ButtonLabel(style, key)).Add(new Button());

    public static Button Button(ButtonStyle style, string key) => Button(style, out _, key);

    /// <summary>An icon on a dark disc, which reads over pictures too, inside a full tap target.</summary>
    public static SceneObject IconFace(string icon) => new SceneObject(
        icon,
        Box(Theme.Night.WithAlpha(0.6f), Engine.Box.Round).Fill(4).Outlined(Theme.Hairline),
        Icon(icon, 20)).Sized(Theme.TapTarget);

    public static Button IconButton(string icon) => IconFace(icon).Add(new Button());

    /// <summary>An on and off switch. <paramref name="lit"/> is the track's colour when on, for its owner to show and hide.</summary>
    public static Toggle Switch(out SceneObject lit)
    {
        const float Travel = 10;
        var knob = Box(Theme.Text, Engine.Box.Round).Named("knob").Sized(22);
        lit = Box(Theme.Rose, Engine.Box.Round).Named("lit").Fill().Hidden();
        var toggle = new SceneObject("switch", Box(Theme.Well, Engine.Box.Round).Sized(48, 28).Holding(lit, knob))
            .Sized(48, Theme.TapTarget).Add(new Toggle());
        toggle.Displayed += (on, animate) => Slide(knob, new Vector2(on ? Travel : -Travel, 0), animate);
        return toggle;
    }

    public static Toggle Switch()
    {
        var toggle = Switch(out var lit);
        toggle.Displayed += (on, _) => lit.Active = on;
        return toggle;
    }

    /// <summary>A chip that lights up when chosen, as one of a row of filters.</summary>
    public static Toggle Choice(Label label, ToggleGroup? group = null)
    {
        var face = Row(label.Lines(1)).Named("choice").Centered().Padded(14, 0).Tall(36).Add(new Box(Theme.Raised, Engine.Box.Round));
        var toggle = face.Add(new Toggle { Group = group });
        toggle.Displayed += (on, animate) =>
        {
            face.ColorTo(on ? Theme.Paper : Theme.Raised, animate ? Theme.Quick : 0);
            label.ColorTo(on ? Theme.Ink : Theme.Text, animate ? Theme.Quick : 0);
        };
        return toggle;
    }

    public static Slider Slider()
    {
        var track = Track(Theme.Rose, out var fill);
        var handle = Box(Theme.Text, Engine.Box.Round).Named("handle").Sized(20);
        return new SceneObject("slider", track.DockMiddle(6, Insets.Symmetric(10, 0)).Holding(handle)).Tall(Theme.TapTarget)
            .Add(new Slider(fill, handle) { Feedback = Feedback.Tint | Feedback.Dim });
    }

    public static Slider ProgressBar(Color color) =>
        Track(color, out var fill).Named("progress").Tall(6).Add(new Slider(fill) { Interactable = false, CatchesTaps = false, Feedback = Feedback.None });

    /// <summary>The look of a text field, on the given background or on a plain well; with more than one line it grows as its text wraps.</summary>
    public static SceneObject FieldFace(out TextFieldParts parts, string? placeholderKey = null, Graphic? background = null, int lines = 1)
    {
        background ??= Box(Theme.Well, Theme.CardRadius).Outlined(Theme.Hairline);
        var caret = Box(Theme.Rose, 1).Named("caret").Sized(2, 22).Set(bar => bar.Enabled = false);
        var text = Text(Theme.Entry).Fill(Insets.Symmetric(2, 0)).Holding(caret);
        var placeholder = TermOrEmpty(placeholderKey, Theme.Entry).Named("placeholder").Lines(1).Tinted(Theme.Muted).Fill(Insets.Symmetric(3, 0));
        parts = new TextFieldParts(text, placeholder, caret, background);
        var face = background.Object.Named("field");
        var window = Layer("window", placeholder, text).Clipped();
        return lines > 1
            ? face.AtLeast(height: Theme.ButtonHeight).Holding(window.Fill(Insets.Symmetric(Theme.Gap, Theme.SmallGap)))
            : face.Tall(Theme.ButtonHeight).Holding(window.Fill(Insets.Symmetric(Theme.Gap, 0)));
    }

    /// <summary>A text field; one of several <paramref name="lines"/>, as a chat's, wraps and then scrolls.</summary>
    public static TextField Field(string? placeholderKey = null, int lines = 1) =>
        FieldFace(out var parts, placeholderKey, lines: lines).Add(new TextField(parts) { VisibleLines = lines });

    /// <summary>A dropdown; with <paramref name="pictures"/> its caption and rows show the options' pictures, as flags.</summary>
    public static Dropdown Dropdown(bool pictures = false, Func<DropdownItem>? item = null) =>
        Row(OptionPicture(pictures).As(out var picture), Text(Theme.Body).Lines(1).Grow().As(out var caption), Icon("chevron_down", 18, Theme.Muted))
            .Named("dropdown").Padded(Theme.Gap, 0).Tall(Theme.TapTarget).Backed(Theme.Well)
            .Add(new Dropdown(new(caption, OptionList, item ?? (() => DropdownItem(pictures)), pictures ? picture : null))
            {
                Feedback = Feedback.Tint | Feedback.Dim,
            });

    /// <summary>A row of a dropdown's open list, which lights up for the chosen option.</summary>
    public static DropdownItem DropdownItem(bool picture = false)
    {
        var label = Text(Theme.Body).Lines(1).Grow();
        var image = OptionPicture(picture);
        var toggle = Row(image, label).Named("option").Padded(Theme.Gap, 0).Tall(Theme.TapTarget).Backed(Color.White.WithAlpha(0), 0)
            .Add(new Toggle { Feedback = Feedback.Tint });
        toggle.Displayed += (on, _) => (label.Style, label.Color) = on ? (Theme.Strong, Theme.Gold) : (Theme.Body, Theme.Text);
        return new(toggle, label, picture ? image : null);
    }

    // Flags are three by two.
    private static Image OptionPicture(bool shown) => Picture().Named("picture").Sized(24, 16).Set(image => image.Object.Active = shown);

    private static DropdownList OptionList(int count)
    {
        const float MostRows = 4.5f;
        var height = Math.Min(count, MostRows) * Theme.TapTarget;
        var rows = Column().Spaced(0).DockTop();
        var list = Scroll(rows, Axis.Vertical).DockBottom(height, new Insets(Bottom: -height - 4))
            .With(new Box(Theme.Raised, Theme.CardRadius) { Shadow = Theme.CardShadow }).Clipped(Theme.CardRadius).Fading(out var fade, 0);
        fade.FadeTo(1, Theme.Quick);
        return new(list, rows);
    }

    private static Box Track(Color color, out SceneObject fill) =>
        Box(Theme.Well, Engine.Box.Round).Holding(fill = Box(color, Engine.Box.Round).Named("fill").Fill().Untouchable())
            .Set(track => track.CatchesTaps = false);

    private static Box Glossy(Color color) => new(Color.Lerp(color, Color.White, 0.2f), Engine.Box.Round)
    {
        EndColor = color,
        Shadow = new Shadow(color.WithAlpha(0.3f), 10, 3),
    };

    private static void Slide(SceneObject piece, Vector2 end, bool animate)
    {
        Tween.Kill(piece);
        if (animate)
            piece.MoveTo(end, Theme.Quick);
        else
            piece.AnchoredPosition = end;
    }
}
