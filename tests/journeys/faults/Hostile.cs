namespace Vorlane.Journeys;

/// <summary>What nobody should type, and somebody will.</summary>
internal static class Hostile
{
    /// <summary>Short enough for a name, and to be shown and kept exactly as typed.</summary>
    public static readonly string[] Plain =
    [
        "<size=99><b>x", "{0}{count}{{", "\"}],\\\"\\u00\\", "';DROP TABLE--", "../../%00&a=$1", "MAIN_HERO", "CANCEL",
        "👩‍👩‍👧🇫🇷💎", "שלום مرحبا", "ab\u200Bc\uFEFF", "Z\u0351\u036B\u0343a\u0300\u0301\u0302",
    ];

    /// <summary>These a field cleans or cuts short.</summary>
    public static readonly string[] Unruly =
    [
        "a\0b\u0007\u001B[2J\r\n\t\u2028c", "\u202Eabc", "   ", new('W', 100_000),
        string.Concat(Enumerable.Repeat("👩‍👩‍👧", 2000)), "e" + new string('\u0301', 5000),
        "vorlane://bonus?code=" + new string('A', 5000), "https://" + string.Concat(Enumerable.Repeat("?code", 900)),
    ];

    public static readonly string[] All = [.. Plain, .. Unruly];
}
