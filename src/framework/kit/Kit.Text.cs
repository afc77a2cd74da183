using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Look;

public static partial class Kit
{
    private const float SmallestText = 11;

    /// <summary>A label for code to fill, or for a text that is the same in every language.</summary>
    public static Label Text(TextStyle style, string text = "") => new SceneObject("text").Add(new Label(text, style));

    /// <summary>A label that shows a key of content/text in the player's language.</summary>
    public static Label Term(string key, TextStyle style, Modificator modificator = Modificator.DontModify) =>
        Text(style, key).With(new LocalizationController(modificator));

    /// <summary>The title over a field or a section of a form, in small capitals: every form titles its parts alike.</summary>
    public static Label FieldTitle(string key) => Term(key, Theme.Overline, Modificator.ToUpper);

    /// <summary>Shrinks the text to keep it within so many lines, and only then cuts it.</summary>
    public static Label Lines(this Label label, int lines)
    {
        (label.MaxLines, label.MinSize) = (lines, Math.Max(SmallestText, MathF.Round(label.Style.Size * 0.7f)));
        return label;
    }

    /// <summary>The centred title of a dialog or a page.</summary>
    public static Label Title(string? key = null) => TermOrEmpty(key, Theme.Title).Named("title").Centered().Lines(2);

    /// <summary>The centred message of a dialog.</summary>
    public static Label Message(string? key = null) => TermOrEmpty(key, Theme.Body).Named("message").Centered().Tinted(Theme.Muted);

    /// <summary>A small pill with a word on it.</summary>
    public static StackLayout Chip(Color color, params IEnumerable<SceneObject> children) =>
        Row(children).Named("chip").Spaced(4).Centered().Padded(10, 0).Tall(24).With(new Box(color, Engine.Box.Round) { CatchesTaps = false });

    private static Label TermOrEmpty(string? key, TextStyle style) => key is null ? Text(style) : Term(key, style);
}
