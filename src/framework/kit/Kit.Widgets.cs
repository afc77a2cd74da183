using Vorlane.Resolutor;
using Vorlane.UI;

namespace Vorlane.Look;

public static partial class Kit
{
    /// <summary>The size in units that the pictures of the game's bundle are drawn for.</summary>
    public const float GameSpriteSize = 32;

    /// <summary>Keeps a piece that fills its parent clear of the notch and the system's bars.</summary>
    public static T InSafeArea<T>(this T item, SafeAreaSide sides = SafeAreaSide.All, string key = Keys.SafeAreaCoreDataKey) where T : IPlaced =>
        item.With(new SafeAreaOffset(sides) { DataKey = key });

    /// <summary>A picture of the game's bundle (content/art/_game), at the device's scale.</summary>
    public static Image GameSprite(string name, float size) => Picture().Named(name).Sized(size).With(new ImageScaler(name) { Key = GameCache.CacheKey });

    public static SpritePackView PackIcon(float size, bool big = false) => Picture().Sized(size).Add(new SpritePackView(big));

    public static ToggledItem SwitchItem() => Switch(out var lit).As(out var toggle).Add(new ToggledItem(toggle, lit));

    /// <summary>Invisible until it is shown.</summary>
    public static CircleLoader CircleLoader(float size = 32) => Icon("spinner", size, Theme.Rose.WithAlpha(0)).Named("loader").Add(new CircleLoader());

    /// <summary>A small card with a glare, for the middle of a screen that waits; hidden until it is shown.</summary>
    public static LoaderAnimator LoadingCard()
    {
        const float Side = 72;
        const float GlareWidth = 22;
        var glare = Box(Color.White.WithAlpha(0.22f)).Named("glare").Sized(GlareWidth, 2 * Side).At(Anchor.Center, -Side)
            .Set(band => band.Object.Rotation = -20);
        return Box(Theme.Raised, Theme.SheetRadius).Named("loadingCard").Sized(Side).Set(card => card.Shadow = Theme.CardShadow)
            .Holding(Icon("book", Side / 2, Theme.Gold), glare).Clipped(Theme.SheetRadius).Fading(out _, 0).Hidden()
            .Add(new LoaderAnimator(glare) { GlareOffsetX = 2 * Side });
    }

    /// <summary>A button that turns into a spinner and ends with a done mark.</summary>
    public static Button LoadingButton(ButtonStyle style, Label label, out ButtonLoaderAnimator loader)
    {
        var button = LoadingFace(style, label, out var face, out var content, out var spinner).Holding(Mark(style, "check").As(out var done));
        loader = button.Add(new ButtonLoaderAnimator(face, content, spinner, done));
        return button;
    }

    /// <summary>The same, with a mark for failure too.</summary>
    public static Button MarkedLoadingButton(ButtonStyle style, Label label, out StateButtonLoaderAnimator loader)
    {
        var button = LoadingFace(style, label, out var face, out var content, out var spinner)
            .Holding(Mark(style, "check").As(out var done), Mark(style, "close").As(out var failed));
        loader = button.Add(new StateButtonLoaderAnimator(face, content, spinner, done, failed));
        return button;
    }

    /// <summary>A text field whose outline tells whether it is empty, filled, being typed in or wrong.</summary>
    public static StateExtendedInputField StateField(string? placeholderKey = null)
    {
        var background = Picture("atlas/input_empty", ImageFit.Stretch).Set(image => image.Slices = 3 * (Theme.CardRadius + 2));
        return FieldFace(out var parts, placeholderKey, background).Add(new StateExtendedInputField(parts)
        {
            EmptyLook = new("input_empty", Color.White, Theme.Muted),
            FilledLook = new("input_filled", Color.White, Theme.Muted),
            ActiveLook = new("input_active", Color.White, Theme.Muted),
            ErrorLook = new("input_error", Color.White, Theme.Danger),
        });
    }

    /// <summary>A <see cref="StateField"/> between its title and its error line.</summary>
    public static ErrorInputView TitledField(string titleKey, string? placeholderKey = null, string? errorKey = null) =>
        Column(
            FieldTitle(titleKey).As(out var title),
            StateField(placeholderKey).As(out var field),
            Row(Icon("error", 16, Theme.Danger).As(out var icon), TermOrEmpty(errorKey, Theme.Caption).Tinted(Theme.Danger).Grow().As(out var error))
                .Named("error").Spaced(4).Hidden().As(out var errorLine))
        .Spaced(6).Add(new ErrorInputView(title, field, errorLine, error)
        {
            TitleNormalColor = Theme.Muted,
            TitleErrorColor = Theme.Danger,
            HintColor = Theme.Muted,
            ErrorIcon = icon.Object,
        });

    /// <summary>The scroll view under a recycling list: its content is as large as its viewport, and starts at the leading edge.</summary>
    public static ScrollView ListScroll(Axis axis) => Scroll(Layer("content").Pivoted(axis == Axis.Vertical ? Anchor.Top : Anchor.Left), axis);

    private static Button LoadingFace(ButtonStyle style, Label label, out CanvasGroup face, out CanvasGroup content, out Image spinner) =>
        ButtonFace(style, label.Fading(out content), spinner = Mark(style, "spinner")).Fading(out face).Add(new Button { Feedback = Feedback.Tint | Feedback.Lift });

    private static Image Mark(ButtonStyle style, string icon) => Icon(icon, 24, InkOn(style).WithAlpha(0)).Floating();
}
