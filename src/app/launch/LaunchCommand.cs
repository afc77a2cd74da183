/*
 * Declares the shared options, parses the arguments and runs the host's game callback, turning a
 * refusal into a line on standard error and an exit code. Run adds the host's own options, stops
 * at the first parse error, and otherwise invokes an action that has Read build the LaunchOptions
 * before the callback starts. The custom parsers report through Reject, so a bad value ends the
 * launch during parsing with code 2. A LaunchException thrown later, by Read or by the game, ends
 * it with code 1 and raises CannotStart.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vorlane.App;

/// <summary>The command line that every host of the game takes. Whatever stops a launch ends as one line and an exit code.</summary>
public static class LaunchCommand
{
    public const string LinkOption = "--link";

    /// <summary>
    /// Also the code for a blank path, which PathIn finds only after parsing has succeeded.
    /// </summary>
    private const int CannotStartCode = 1;
    /// <summary>
    /// Returned without raising CannotStart, so a host that listens only to that event does not
    /// hear of a mistyped option.
    /// </summary>
    private const int BadCommandLine = 2;

    /// <summary>Raised with the message when the game cannot start, for a host that can show it better than standard error.</summary>
    public static event Action<string>? CannotStart;

    private static readonly Option<string> Data = new("--data")
    {
        HelpName = "DIR",
        Description = "Where saves and logs are kept [default: the user's application data, one folder for each server]",
    };

    private static readonly Option<Uri> Server = new("--server")
    {
        HelpName = "URL",
        Description = "The server to play on [default: one that runs inside the game]",
        CustomParser = ParseServer,
    };

    private static readonly Option<string> SettingsFile = new("--settings")
    {
        HelpName = "FILE",
        Description = "Settings to lay over the shipped ones",
    };

    private static readonly Option<string> Content = new("--content")
    {
        HelpName = "DIR",
        Description = "Packed content to use instead of the shipped one",
    };

    private static readonly Option<string> TextLanguage = OneOf("--language", "[default: the system's]", Language.All.Select(l => l.Code));

    private static readonly Option<string> Country = new("--country")
    {
        HelpName = "CC",
        Description = "Two letters, as in FR [default: the system's]",
        CustomParser = ParseCountry,
    };

    private static readonly Option<string> Link = new(LinkOption) { HelpName = "URL", Description = "The link that opened the game" };

    private static readonly Option<string> Drawing = OneOf("--renderer", "What draws the game [default: auto]", ["auto", "gl", "software"]);

    /// <param name="play">Runs the game; it may read <paramref name="hostOptions"/> from the parse result.</param>
    /// <returns>The exit code.</returns>
    public static int Run(string[] args, string description, Action<LaunchOptions, ParseResult> play, params Option[] hostOptions)
    {
        // The callback is handed the parse result as well, because the host's options have no
        // place in LaunchOptions.
        var command = new RootCommand(description) { Data, Server, SettingsFile, Content, TextLanguage, Country, Link, Drawing };
        Array.ForEach(hostOptions, command.Add);
        command.SetAction(parsed => play(Read(parsed), parsed));

        // Without response files, a link that starts with "@" is just a link.
        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first error is shown, to keep the refusal to one line.
        if (result.Errors is [var error, ..])
            return Refuse($"{error.Message} See --help.", BadCommandLine);

        try
        {
            // The library's own handler would catch the exception inside Invoke, and the catch
            // below would never see it. Exceptions of other types leave Run unhandled.
            return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException exception)
        {
            Refuse(exception.Message, CannotStartCode);
            // Handlers run before Run returns and get the message with its line breaks, which
            // Refuse flattens for standard error.
            CannotStart?.Invoke(exception.Message);
            return CannotStartCode;
        }
    }

    /// <summary>
    /// An option that was not given stays null, except the renderer, which becomes Auto. Ignoring
    /// case lets "gl" match GL, and OneOf has already turned away names outside the enum.
    /// </summary>
    private static LaunchOptions Read(ParseResult parsed) => new()
    {
        DataFolder = PathIn(parsed, Data),
        Server = parsed.GetValue(Server),
        SettingsFile = PathIn(parsed, SettingsFile),
        ContentFolder = PathIn(parsed, Content),
        Language = parsed.GetValue(TextLanguage),
        Country = parsed.GetValue(Country),
        Link = parsed.GetValue(Link),
        Renderer = Enum.Parse<RendererChoice>(parsed.GetValue(Drawing) ?? "auto", ignoreCase: true),
    };

    /// <summary>
    /// A relative path is resolved against the working directory here, so a later change of
    /// directory does not move it.
    /// </summary>
    private static string? PathIn(ParseResult parsed, Option<string> option) => parsed.GetValue(option) switch
    {
        null => null,
        var path when string.IsNullOrWhiteSpace(path) => throw new LaunchException($"{option.Name} needs a path."),
        var path => Path.GetFullPath(path),
    };

    private static int Refuse(string message, int exitCode)
    {
        Console.Error.WriteLine(message.ReplaceLineEndings(" "));
        return exitCode;
    }

    /// <summary>
    /// The comparison is case-sensitive: "gl" passes and "GL" is refused.
    /// </summary>
    private static Option<string> OneOf(string name, string description, IEnumerable<string> choices)
    {
        // Copied once, since the help, the check and the error message all go through the choices.
        string[] allowed = [.. choices];
        return new Option<string>(name)
        {
            HelpName = string.Join('|', allowed),
            Description = description,
            CustomParser = result => allowed.Contains(result.Tokens[0].Value)
                ? result.Tokens[0].Value
                : Reject<string>(result, $"{name} takes one of {string.Join(", ", allowed)}."),
        };
    }

    private static Uri? ParseServer(ArgumentResult result) =>
        Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address)
        && address is { Scheme: "http" or "https", Query: "", Fragment: "" }
            ? address
            : Reject<Uri>(result, "--server takes an http or https address, as in http://127.0.0.1:5080.");

    /// <summary>
    /// Upper-cases what it accepts, so "fr" gives "FR", while "FRA" and "F1" are refused.
    /// </summary>
    private static string? ParseCountry(ArgumentResult result) =>
        result.Tokens[0].Value is { Length: 2 } code && code.All(char.IsAsciiLetter)
            ? code.ToUpperInvariant()
            : Reject<string>(result, "--country takes two letters, as in FR.");

    /// <summary>
    /// The added error makes Run stop before the action, so the null returned here is not mistaken
    /// for an option left out.
    /// </summary>
    private static T? Reject<T>(ArgumentResult result, string message) where T : class
    {
        result.AddError(message);
        return null;
    }
}
