/*
 * Checks the platform helpers for locale, store links, sharing, support mail and keyboard height
 * without a real device. The constructor puts a Phone in place as the static bridge, and tests set
 * its locale or keyboard height to play the device. Effects are then read from the headless host's
 * opened links, the clipboard, the journal or the keyboard event.
 */
using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.Utils;

namespace Vorlane.Foundation.Tests;

public sealed class NativeUtilsTests : Stage
{
    private readonly Phone phone = new();

    public NativeUtilsTests() => NativeUtils.Bridge = phone;

    /// <summary>
    /// AbsoluteUri gives the escaped form, so expected links must be written with their percent
    /// codes.
    /// </summary>
    private static IEnumerable<string> Opened => ((HeadlessHost)Application.Host).OpenedLinks.Select(link => link.AbsoluteUri);

    /// <summary>
    /// The region is the second part between underscores, with its case kept: "en_gb_x" gives "gb".
    /// A locale without that part, or none, falls back to "RU".
    /// </summary>
    [Theory]
    [InlineData("fr", "FR")]
    [InlineData("en_gb_x", "gb")]
    [InlineData("haw", "RU")]
    [InlineData(null, "RU")]
    public void The_region_comes_from_the_locale(string? locale, string region)
    {
        phone.LocaleText = locale;
        Assert.Equal(region, NativeUtils.GetLocaleRegion());
    }

    [Fact]
    public void An_app_that_is_not_installed_opens_its_page_on_the_stores_web_site()
    {
        NativeUtils.OpenApplication("other://", "com.example.other");
        Assert.Equal([$"{NativeUtils.StoreAddress}/store/apps/details?id=com.example.other"], Opened);
    }

    [Theory]
    [InlineData("https://games.example/ours", "https://games.example/ours")]
    [InlineData("file:///bin/sh", "/store/apps/details?id=file%3A%2F%2F%2Fbin%2Fsh")]
    [InlineData("a&b=c; rm -rf ~", "/store/apps/details?id=a%26b%3Dc%3B%20rm%20-rf%20~")]
    public void A_store_link_from_a_server_opens_only_a_web_page(string link, string opened)
    {
        NativeUtils.OpenApplicationStore(link);
        Assert.Equal([opened.StartsWith('/') ? NativeUtils.StoreAddress + opened : opened], Opened);
    }

    [Fact]
    public void Sharing_copies_the_text_and_the_address_and_notes_it()
    {
        // Without an address the separating space remains, hence "Join #AB12 " in the journal. The
        // clipboard keeps only the later share.
        NativeUtils.ShareUrl(null, "Join #AB12", "Share");
        NativeUtils.ShareUrl("https://example.com/join", "Come along", "Share");
        Assert.Equal("Come along https://example.com/join", Application.Clipboard);
        Assert.Equal(["Join #AB12 ", "Come along https://example.com/join"], Journal.Read().Where(entry => entry.Action == "share").Select(entry => (string?)entry.Details?["text"]));
        Assert.Empty(Opened);
    }

    [Fact]
    public void The_support_mail_escapes_its_subject_and_leaves_room_to_write()
    {
        EmailUtils.SendMailByUrl("42", "7", "help@example.com", "Q&A time");
        // The ampersand in "Q&A" must become %26, or the mail's subject would end at "Q". The
        // three %0A at the end are the empty lines left for the player's own words.
        Assert.Matches("^mailto:help@example.com\\?subject=Q%26A%20time&body=PlayerID%3A%2042%0A.*%3A%207%0A%0A%0A$", Opened.Single());
    }

    [Fact]
    public void The_first_keyboard_utility_reports_each_change_once()
    {
        // The utility kept first stays in charge and the second is destroyed, otherwise two would
        // report the same change.
        Scenes.Keep("first", new KeyboardUtility());
        var second = Scenes.Keep("second", new KeyboardUtility());
        Frame();
        var ratios = new List<float>();
        KeyboardUtility.OnKeyboardHeightRatioChanged!.AddListener(ratios.Add);
        // A quarter of the virtual screen's height must be reported as 0.25. The height then holds
        // for a tenth of a second, yet only one report may come from it.
        phone.Keyboard = VirtualScreen.Height / 4f;
        Run(0.1);
        phone.Keyboard = 0;
        Run(0.1);
        Assert.Equal([0.25f, 0], ratios);
        Assert.True(second.IsDestroyed);
    }

    private sealed class Phone : DesktopBridge
    {
        public string? LocaleText { get; set; }

        public float Keyboard { get; set; }

        public override string? Locale => LocaleText;

        public override float KeyboardHeight => Keyboard;
    }
}
