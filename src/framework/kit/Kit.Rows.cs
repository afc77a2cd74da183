namespace Vorlane.Look;

// Lists of settings and links.
public static partial class Kit
{
    private const float RowHeight = 52;

    /// <summary>A card of rows with a line between each two.</summary>
    public static StackLayout Rows(params IEnumerable<SceneObject> rows) =>
        Column(rows.SelectMany(row => new[] { Divider().Object, row }).Skip(1)).Named("rows").Spaced(0)
            .With(Surface(Theme.CardRadius)).Clipped(Theme.CardRadius);

    /// <summary>An icon, words that take up the room, and a control or a mark at the end.</summary>
    public static StackLayout IconRow(string icon, Color color, SceneObject words, SceneObject end) =>
        Row(Emblem(icon, color, 34), words.Grow(), end).Spaced(Theme.Gap).Padded(Theme.Gap, 4).AtLeast(height: RowHeight);

    /// <summary>A row that leads somewhere.</summary>
    public static Button LinkRow(string icon, Color color, SceneObject words) =>
        IconRow(icon, color, words, Icon("chevron_right", 18, Theme.Muted)).Backed(Color.White.WithAlpha(0), 0)
            .Add(new Button { Feedback = Feedback.Tint });

    /// <inheritdoc cref="LinkRow(string, Color, SceneObject)"/>
    public static Button LinkRow(string icon, string key) => LinkRow(icon, Theme.Ice, Term(key, Theme.Strong));
}
