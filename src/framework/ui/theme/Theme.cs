namespace Vorlane.Look;

/// <summary>The game's colours, type, measures and pace. A template derives a type size that only it needs from the nearest style.</summary>
public static class Theme
{
    public const float Margin = 16;
    public const float Gap = 12;
    public const float SmallGap = 8;
    public const float CardRadius = 14;
    public const float SheetRadius = 24;
    public const float TapTarget = 44;
    public const float ButtonHeight = 48;
    public const float IconSize = 22;

    /// <summary>Seconds for a small answer to a tap.</summary>
    public const float Quick = 0.12f;

    /// <summary>Seconds for a screen or a dialog to come or go.</summary>
    public const float Transition = 0.2f;

    public const float Slow = 0.4f;

    private const string Sans = "Nunito_600SemiBold";
    private const string SansBold = "Nunito_800ExtraBold";
    private const string SansItalic = "Nunito_600SemiBold_Italic";
    private const string Serif = "Lora_500Medium";
    private const string SerifBold = "Lora_700Bold";
    private const string SerifItalic = "Lora_500Medium_Italic";

    public static readonly IReadOnlyList<string> Fonts = [Sans, SansBold, SansItalic, Serif, SerifBold, SerifItalic];

    /// <summary>The size that screens are laid out for, in units.</summary>
    public static readonly Vector2 Screen = new(360, 640);

    public static readonly Color Night = Color.Hex(0x17122B);
    public static readonly Color Dusk = Color.Hex(0x2A1F4A);
    public static readonly Color Card = Color.Hex(0x352A5C);

    /// <summary>A control or a row that lies on a card.</summary>
    public static readonly Color Raised = Color.Hex(0x483B78);

    /// <summary>A track or a field that is sunk into a card.</summary>
    public static readonly Color Well = Color.Hex(0x211940);

    public static readonly Color Hairline = Color.White.WithAlpha(0.1f);
    public static readonly Color Scrim = Color.Hex(0x0B0818, 0.72f);
    /// <summary>The tab bar, a shade under the night.</summary>
    public static readonly Color Bar = Color.Hex(0x120E23);

    /// <summary>The dark end of a cover, under its title.</summary>
    public static readonly Color Deep = Color.Hex(0x0F0B20);

    /// <summary>A chip or a button that lies on a picture.</summary>
    public static readonly Color Glass = Night.WithAlpha(0.72f);

    /// <summary>The paper of a thought.</summary>
    public static readonly Color Lilac = Color.Hex(0xE4DAFF);

    public static readonly Color Paper = Color.Hex(0xFFF8EE);
    public static readonly Color Ink = Color.Hex(0x2B2140);
    public static readonly Color Text = Color.Hex(0xF7F2FF);
    public static readonly Color Muted = Color.Hex(0xBFB4E0);

    /// <summary>Running text over the dark end of a picture.</summary>
    public static readonly Color Soft = Color.Hex(0xE2DAF7);

    /// <summary>The one main action of a screen. Text on it is <see cref="Night"/>: white would be too faint.</summary>
    public static readonly Color Rose = Color.Hex(0xFF5C8A);

    /// <summary>Tickets and paid choices.</summary>
    public static readonly Color Gold = Color.Hex(0xFFC65C);

    /// <summary>Crystals.</summary>
    public static readonly Color Ice = Color.Hex(0x6FD8FF);

    // The light on an offer's banner, and on the shop's crystal and ticket packs.
    public static readonly Color Wine = Color.Hex(0x7A2A66);
    public static readonly Color Cobalt = Color.Hex(0x3F7FE0);
    public static readonly Color Berry = Color.Hex(0xD0608A);

    public static readonly Color Success = Color.Hex(0x6FE3B0);
    public static readonly Color Danger = Color.Hex(0xFF9B8F);

    public static readonly Shadow CardShadow = new(Color.Hex(0x080514, 0.45f), 14, 5);

    public static readonly TextStyle Display = new(SerifBold, 28, Text);
    public static readonly TextStyle Headline = new(SerifBold, 24, Text);
    public static readonly TextStyle Title = new(SerifBold, 21, Text);
    public static readonly TextStyle Heading = new(SerifBold, 17, Text);
    public static readonly TextStyle Body = new(Sans, 14, Text);
    public static readonly TextStyle Strong = new(SansBold, 14, Text);
    public static readonly TextStyle Small = new(Sans, 13, Text);
    public static readonly TextStyle SmallStrong = new(SansBold, 13, Text);
    public static readonly TextStyle Caption = new(Sans, 12, Muted);

    /// <summary>Small capitals: name tags, chips and section headings.</summary>
    public static readonly TextStyle Overline = new(SansBold, 11, Muted, LetterSpacing: 0.6f);

    public static readonly TextStyle Action = new(SansBold, 15, Text, LineHeight: 0.9f, LetterSpacing: 0.2f);
    public static readonly TextStyle Amount = Action with { Size = 20 };
    public static readonly TextStyle Entry = new(Sans, 16, Text);
    public static readonly TextStyle Speech = new(Sans, 17, Ink);
    public static readonly TextStyle Thought = new(SansItalic, 17, Ink);
    public static readonly TextStyle Narration = new(Serif, 17, Paper, LineHeight: 1.08f);
    public static readonly TextStyle Quote = new(SerifItalic, 15, Muted, LineHeight: 1.05f);
}
