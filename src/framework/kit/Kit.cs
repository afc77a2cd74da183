using Vorlane.Resolutor;

namespace Vorlane.Look;

/// <summary>The themed pieces that templates are made of; <see cref="Placement"/> has the words that size and pin them.</summary>
public static partial class Kit
{
    /// <summary>A layer of the screen, at the whole-number scale that the safe areas are measured in.</summary>
    public static Canvas Canvas(string name, int sortOrder, params IEnumerable<SceneObject> children) =>
        new SceneObject(name, children).Add(new Canvas(sortOrder) { ScaleFactor = DpiCanvasScaler.FactorFor(KeyedScaler.UsualReference) });

    /// <summary>An invisible holder that fills its parent; its children are pinned.</summary>
    public static SceneObject Layer(string name, params IEnumerable<SceneObject> children) => new SceneObject(name, children).Fill();

    public static StackLayout Column(params IEnumerable<SceneObject> children) =>
        new SceneObject("column", children).Add(new StackLayout(Axis.Vertical) { Spacing = Theme.Gap });

    public static StackLayout Row(params IEnumerable<SceneObject> children) =>
        new SceneObject("row", children).Add(new StackLayout(Axis.Horizontal) { Spacing = Theme.SmallGap, Alignment = Anchor.Left });

    public static GridLayout Grid(int columns, float cellHeight, params IEnumerable<SceneObject> children) =>
        new SceneObject("grid", children).Add(new GridLayout { Columns = columns, CellSize = new(0, cellHeight), Spacing = new(Theme.Gap) });

    /// <summary>Takes up whatever room its row or column has left.</summary>
    public static SceneObject Spacer() => new SceneObject("spacer").With(new LayoutHint { FlexibleWidth = 1, FlexibleHeight = 1 });

    public static Box Box(Color color, float radius = 0) => new SceneObject("box").Add(new Box(color, radius));

    /// <summary>Paints a box behind a row or a column.</summary>
    public static T Backed<T>(this T item, Color color, float radius = Theme.CardRadius) where T : IPlaced => item.With(new Box(color, radius));

    public static Box Outlined(this Box box, Color color, float width = 1) => box.Set(it => (it.BorderColor, it.BorderWidth) = (color, width));

    /// <summary>The night ground of a whole screen. It keeps taps from what lies behind.</summary>
    public static Box Ground(params IEnumerable<SceneObject> children) =>
        Layer("ground", children).Add(new Box(Theme.Dusk) { EndColor = Theme.Night });

    /// <summary>Darkens the screen behind a dialog, and keeps taps from it.</summary>
    public static Box Scrim() => Box(Theme.Scrim).Named("scrim").Fill();

    /// <summary>A gradient that keeps text readable over a picture; taps pass through it.</summary>
    public static Box Shade(Color top, Color bottom, float radius = 0) =>
        new SceneObject("shade").Add(new Box(top, radius) { EndColor = bottom, CatchesTaps = false });

    /// <summary>A raised, padded column.</summary>
    public static StackLayout Card(params IEnumerable<SceneObject> children) =>
        Column(children).Named("card").Padded(Theme.Margin).With(Surface(Theme.CardRadius));

    /// <summary>The card of a dialog, across the middle of the screen and as tall as what is in it.</summary>
    public static StackLayout DialogCard(params IEnumerable<SceneObject> children) =>
        Column(children).Named("card").Padded(new Insets(20, 24, 20, 20)).DockMiddle(margin: Insets.Symmetric(24, 0))
            .With(Surface(Theme.SheetRadius, Theme.CardShadow));

    public static Box Divider() => Box(Theme.Hairline).Named("divider").Tall(1).Set(line => line.CatchesTaps = false);

    /// <summary>A picture of the content, or an empty frame for one that code sets.</summary>
    public static Image Picture(string? address = null, ImageFit fit = ImageFit.Contain, float radius = 0) =>
        new SceneObject("picture").Add(new Image(address) { Fit = fit, Radius = radius });

    /// <summary>A glow or rays from content/art/effects, cheap to turn and to stretch however large.</summary>
    public static Image Light(string name) => Picture($"effects/{name}").Named(name).Set(light => light.IsHazy = true);

    /// <summary>One of content/art/icons.</summary>
    public static Image Icon(string name, float size = Theme.IconSize, Color? color = null) =>
        Picture($"icons/{name}").Named("icon").Sized(size).Tinted(color ?? Theme.Text);

    /// <summary>An icon on a soft disc of its colour, to head a dialog or an empty list.</summary>
    public static Box Emblem(string icon, Color color, float size = 56) =>
        Box(color.WithAlpha(0.16f), Engine.Box.Round).Named("emblem").Sized(size).Holding(Icon(icon, size / 2, color)).Set(disc => disc.CatchesTaps = false);

    /// <summary>Centres a piece of fixed size in a column that stretches the rest.</summary>
    public static StackLayout Center(params IEnumerable<SceneObject> children) => Row(children).Centered();

    /// <summary>A column that scrolls inside whatever rectangle the result is given.</summary>
    public static ScrollView ScrollColumn(params IEnumerable<SceneObject> children) =>
        Scroll(Column(children).Named("content").Padded(Theme.Margin).DockTop(), Axis.Vertical);

    public static ScrollView ScrollRow(params IEnumerable<SceneObject> children) =>
        Scroll(Row(children).Named("content").Spaced(Theme.Gap).Padded(Theme.Margin, 0).DockLeft(), Axis.Horizontal);

    /// <summary>A masked view onto content that is docked at its top or left.</summary>
    public static ScrollView Scroll(SceneObject content, Axis axis) =>
        new SceneObject("scroll", Layer("viewport", content).Clipped()).Add(new ScrollView(content, axis));

    private static Box Surface(float radius, Shadow? shadow = null) =>
        new(Theme.Card, radius) { BorderColor = Theme.Hairline, BorderWidth = 1, Shadow = shadow };
}
