using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Game.UI;

/// <summary>What the game's templates need beyond <see cref="Kit"/>: its own kinds of button and label.</summary>
public static partial class GameKit
{
    /// <summary>The strip along the top that the currency bar and a screen's <see cref="BackButton"/> share.</summary>
    public const float TopBarHeight = 56;

    /// <summary>The root of a screen. The router gives it its draw order.</summary>
    public static Canvas Screen(string name, params IEnumerable<SceneObject> children) => Kit.Canvas(name, 0, children);

    /// <summary>Makes any piece a button, and goes on with the button.</summary>
    public static PointerEvents Tappable(this IPlaced piece, Feedback feedback = Feedback.All) =>
        piece.Object.Add(new PointerEvents { Feedback = feedback });

    public static PointerEvents Button(ButtonStyle style, string key) => Kit.ButtonFace(style, Kit.ButtonLabel(style, key)).Tappable();

    public static PointerEvents IconButton(string icon) => Kit.IconFace(icon).Tappable();

    /// <summary>The way out of a screen, pinned to its top left corner.</summary>
    public static PointerEvents BackButton(string icon = "back") =>
        IconButton(icon).Named("backButton").At(Anchor.TopLeft, Theme.SmallGap, (Theme.TapTarget - TopBarHeight) / 2);

    /// <summary>Makes a label a <see cref="TextInfo"/>, and goes on with that.</summary>
    public static TextInfo Info(this Label label, string key = "", Modificator modificator = Modificator.DontModify) =>
        label.Add(new TextInfo(label, key) { TermModification = modificator });

    /// <summary>Lets the piece fade as one picture, so that its layers do not show through each other.</summary>
    public static T FadingAsOne<T>(this T piece, float alpha = 1) where T : IPlaced =>
        piece.With(new CanvasGroup { FadesAsOne = true, Alpha = alpha });

    /// <summary>A piece of its own that carries the particles.</summary>
    public static Particles Emitter(Particles particles, Color? color = null) =>
        new SceneObject("particles").Add(particles).Tinted(color ?? Color.White);
}
