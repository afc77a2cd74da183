/*
 * Checks how Layering.Parse reads chains of names and what MayName then allows. The first test
 * puts its questions to one shared text; the second feeds in broken texts and expects a
 * FormatException that says what is wrong.
 */
namespace Vorlane.Layers.Tests;

public sealed class LayeringTests
{
    /// <summary>
    /// A space sets names apart on one step, so clans and game may not name each other; a + joins
    /// them, so chat and screens may. The second chain widens what app may name and leaves server
    /// with nothing below it.
    /// </summary>
    private const string Rooms = """
        [src]
        engine <- foundation <- framework <- clans game <- app   # a comment
        server <- app
        [clans]
        core <- chat+progression+screens
        """;

    [Theory]
    [InlineData("src", "foundation", "engine", true)]
    [InlineData("src", "app", "engine", true)] // through every step below it
    [InlineData("src", "app", "server", true)] // from the second chain
    [InlineData("src", "engine", "foundation", false)]
    [InlineData("src", "game", "clans", false)] // apart on one step
    [InlineData("src", "server", "engine", false)] // stands alone
    [InlineData("clans", "chat", "screens", true)] // joined by +
    [InlineData("clans", "screens", "core", true)]
    [InlineData("clans", "core", "chat", false)]
    public void A_name_stands_on_what_is_left_of_it(string section, string from, string to, bool may) =>
        Assert.Equal(may, Layering.Parse(Rooms)[section]!.MayName(from, to));

    [Theory]
    [InlineData("core <- ui\n", "before any [section]")]
    [InlineData("[game]\ncore <- <- ui\n", "line 2: an empty step")]
    [InlineData("[game]\ncore <- ui+\n", "\"ui+\" is not a name")]
    [InlineData("[game]\ncore <- ui\nui <- core\n", "stand on each other")]
    public void A_file_it_cannot_follow_is_refused_with_its_line(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => Layering.Parse(text)).Message);
}
