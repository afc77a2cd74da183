using Vorlane.UI;

namespace Vorlane.Look;

// The frames that the framework's dialogs, panels and pages come in.
public static partial class Kit
{
    /// <summary>The height of a page's title, whose two ends belong to the stack's back and close buttons.</summary>
    public const float PageHeader = 56;

    private static readonly Vector2 ArtSize = new(200, 140);

    public static Image Spinner(float size, Color color) => Icon("spinner", size, color).Named("spinner").With(new Spinner());

    /// <summary>A dialog that is one card over a scrim, and fades as a whole.</summary>
    public static SceneObject Dialog(string name, out CanvasGroup fade, SceneObject card) => Layer(name, Scrim(), card).Fading(out fade);

    /// <summary>A dialog whose illustrated card tells one thing: its title, its message, and then what follows, such as its actions.</summary>
    public static SceneObject ArtDialog(
        string name, string art, string titleKey, string messageKey, out CanvasGroup fade, params IEnumerable<SceneObject> rest) =>
        Dialog(name, out fade, ArtCard(art, [Title(titleKey), Message(messageKey), .. rest]));

    /// <summary>A dialog's card with an illustration (see content/art/dialogs) standing on its top edge.</summary>
    public static StackLayout ArtCard(string art, params IEnumerable<SceneObject> children) => ArtCard(Picture($"dialogs/{art}"), children);

    /// <inheritdoc cref="ArtCard(string, IEnumerable{SceneObject})"/>
    public static StackLayout ArtCard(SceneObject art, params IEnumerable<SceneObject> children) =>
        DialogCard(children).Crowned(art).Set(card => card.Object.AnchoredPosition = new(0, -ArtSize.Y / 6));

    /// <summary>A card along the bottom of the screen. It is built out of sight; <paramref name="slider"/> brings it in by moving to 0.</summary>
    public static SceneObject Sheet(out SceneObject slider, string? art, params IEnumerable<SceneObject> children)
    {
        var card = Column(children).Named("card").Padded(new Insets(20, 24, 20, 20)).With(Surface(Theme.SheetRadius, Theme.CardShadow));
        slider = Column(art is null ? card : card.Crowned(Picture($"dialogs/{art}"))).Named("sheet")
            .Padded(new Insets(Theme.Gap, art is null ? Theme.Gap : ArtSize.Y / 2, Theme.Gap, Theme.Gap))
            .DockBottom(margin: new Insets(Bottom: -Theme.Screen.Y));
        return Layer("safeArea", slider).InSafeArea(SafeAreaSide.Bottom);
    }

    /// <summary>The buttons at the foot of a card, one under the other.</summary>
    public static StackLayout Actions(params IEnumerable<SceneObject> buttons) =>
        Column(buttons).Named("actions").Spaced(Theme.SmallGap).Padded(new Insets(Top: Theme.SmallGap));

    /// <summary>The cross in the corner of a card.</summary>
    public static Button CloseCross() => IconButton("close").Named("closeButton").Floating().At(Anchor.TopRight, -6, -6);

    /// <summary>A page of a fragment stack: the ground and a title, over content that fills the rest. With no key, code fills the title.</summary>
    public static SceneObject Page(string name, string? titleKey, out SceneObject container, params IEnumerable<SceneObject> content) =>
        Layer(name, container = Layer("container",
            Shade(Theme.Scrim.WithAlpha(0), Theme.Scrim.WithAlpha(0.4f)).Set(edge => edge.Shading = Axis.Horizontal)
                .DockLeft(Theme.Margin, new Insets(Left: -Theme.Margin)),
            Ground(Layer("safeArea",
                Layer("body", content).Fill(new Insets(Top: PageHeader)),
                Title(titleKey).Lines(1).DockTop(PageHeader, Insets.Symmetric(PageHeader, 0))).InSafeArea())));

    /// <summary>A panel that is one card over a scrim.</summary>
    public static SceneObject Panel(string name, out PanelFrame parts, params IEnumerable<SceneObject> cardChildren) =>
        PanelOf(name, out parts, DialogCard(cardChildren));

    /// <summary>A panel over a scrim, whose content is pinned to the whole screen.</summary>
    public static SceneObject PanelOf(string name, out PanelFrame parts, params IEnumerable<SceneObject> content)
    {
        var panel = Layer(name, Scrim().Fading(out var background), Layer("content", content).Fading(out var group).As(out var root));
        parts = new PanelFrame(background, group, root);
        return panel;
    }

    private static StackLayout Crowned(this StackLayout card, SceneObject art)
    {
        const float Overlap = 68;
        card.Holding(art.Named("art").Sized(ArtSize.X, ArtSize.Y).Floating().At(Anchor.Top, y: ArtSize.Y - Overlap).Untouchable());
        art.MoveToBack();
        return card.Padded(card.Padding with { Top = Overlap });
    }
}
