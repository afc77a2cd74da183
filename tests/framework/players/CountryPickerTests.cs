/*
 * Drives the country pickers with taps, drags and direct selection, and checks where the strip
 * comes to rest. Open attaches a picker, gives it the countries and then a starting code.
 * AssertRestsOn waits for the movement to end and requires the selected code, the centred picture
 * and the translated name to agree.
 */
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.CountrySelection;

namespace Vorlane.Framework.Tests.Players;

public sealed class CountryPickerTests : FeatureStage
{
    // The strip is docked at the top: the chosen flag's centre, and the step to the next one.
    private const float Middle = 180;
    private const float Y = 60;
    private const float Slot = 56;

    private readonly CountriesContainer countries = new("ru any de unk us gb cn".Split(' ').Select(code => new PictureReference($"flags/{code}")));

    public CountryPickerTests() => Start();

    [Theory]
    [InlineData("RU", "ru")]
    [InlineData("tw", "cn")]
    [InlineData("zz", "unk")]
    [InlineData("any", "unk")]
    public void It_opens_on_the_flag_of_the_code(string code, string expected) => AssertRestsOn(expected, Open(code));

    [Fact]
    public void Taps_flings_and_jumps_all_end_on_a_flag()
    {
        var picker = Open("de");

        // The steps agree with the order unk, cn, de, gb, ru, us, so two slots right of de is ru.
        Tap(Middle + (2 * Slot), Y);
        AssertRestsOn("ru", picker);
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 1, 1], Flags().OrderBy(flag => flag.Object.WorldPosition.X).Select(flag => flag.Opacity));

        // The same page as before the jump, which must be reported again.
        picker.Select("cn");
        Tap(Middle + (2 * Slot), Y);
        AssertRestsOn("gb", picker);

        Drag(new(340, Y), new(20, Y));
        AssertRestsOn("us", picker);
        // A move of 70 is 1.25 slots of 56, which settles one flag back, from us to ru, not
        // between two flags.
        Drag(new(Middle, Y), new(Middle + 70, Y), rest: true);
        AssertRestsOn("ru", picker);
        Drag(new(20, Y), new(340, Y));
        AssertRestsOn("unk", picker);
    }

    [Fact]
    public void The_search_puts_important_countries_first_and_opens_on_all_for_an_unknown_code()
    {
        var picker = Root.Attach(CountrySelectorTemplate.BuildSearch().DockTop());
        picker.Inject(countries, ["us", "gb"]);
        picker.Initiate("zz");

        AssertRestsOn("any", picker);
        // After any and unk come the important codes, us before gb, and then the rest
        // alphabetically.
        Assert.Equal("any unk us gb cn de ru",
            string.Join(' ', Flags().OrderBy(flag => flag.Object.WorldPosition.X).Select(flag => flag.Sprite?.Name)));
    }

    /// <summary>
    /// DefaultIfEmpty keeps an empty folder from passing unnoticed, since Assert.All accepts an
    /// empty sequence.
    /// </summary>
    [Fact]
    public void Every_shipped_flag_has_a_name() =>
        Assert.All(Pictures.InFolder("flags").DefaultIfEmpty(new("none")), flag => Assert.True(Translations.Has(flag.Name), flag.Name));

    private static IEnumerable<FlagView> Flags() => Scenes.FindAll<FlagView>();

    private static void AssertRestsOn(string code, BaseCountrySelector picker)
    {
        Run(1);
        // Two flags within 1 of the middle would throw here; no flag gives null, which fails the
        // comparison below.
        var centred = Flags().SingleOrDefault(flag => Math.Abs(flag.Object.WorldRect.Center.X - ToScreen(new(Middle, Y)).X) < 1);
        Assert.Equal((code, code), (picker.Selected, centred?.Sprite?.Name));
        Assert.Contains(Translations.Get(code), Texts);
    }

    private CountrySelector Open(string code)
    {
        var picker = Root.Attach(CountrySelectorTemplate.Build().DockTop());
        picker.Inject(countries);
        picker.Initiate(code);
        Frame();
        return picker;
    }
}
