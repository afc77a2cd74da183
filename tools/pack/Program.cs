/*
 * Parses the command line and runs one of two jobs: the root command packs the sources into a
 * folder, and sheet draws contact sheets of the art. Both go through Run, which builds a new
 * PackContext from the shared options, prints the text that the job returns and turns the failures
 * it expects into exit code 1. The shared options are recursive, so they are taken after sheet
 * too, while each command has an --output with its own default.
 */
using System.CommandLine;
using Vorlane.Pack;

var content = new Option<string[]>("--content")
{
    Description = "The folder of sources. Repeat it to lay one folder over another; the later wins.",
    DefaultValueFactory = _ => ["content"],
    Recursive = true,
};
var cache = new Option<string>("--cache")
{
    Description = "Where rendered pictures and sounds are kept between runs.",
    DefaultValueFactory = _ => PackCache.DefaultFolder,
    Recursive = true,
};
var output = new Option<string>("--output") { Description = "The folder to fill.", DefaultValueFactory = _ => "artifacts/content" };
var pack = new RootCommand("Turns the content's sources into what the game loads.") { content, cache, output };
pack.SetAction(line => Run(line, context => Packer.Pack(context, line.GetRequiredValue(output))));

var prefixes = new Argument<string[]>("prefix") { Description = "Only pictures whose address starts so, e.g. stories/chime/persons." };
var cell = new Option<int?>("--cell") { Description = "The largest width of one picture on a sheet, in pixels." };
var screens = new Option<string>("--output") { Description = "Where the sheets go.", DefaultValueFactory = _ => "artifacts/screens" };
var sheet = new Command("sheet", "Draws contact sheets of the art.") { prefixes, cell, screens };
// Without prefixes Write gets an empty list, and without --cell a null width.
sheet.SetAction(line => Run(line, context =>
    string.Join('\n', ContactSheets.Write(context, line.GetValue(prefixes) ?? [], line.GetValue(cell), line.GetRequiredValue(screens)))));
pack.Add(sheet);

return pack.Parse(args).Invoke();

int Run(ParseResult line, Func<PackContext, string> work)
{
    var context = new PackContext(line.GetRequiredValue(content), line.GetRequiredValue(cache));
    try
    {
        Console.WriteLine(work(context));
        return 0;
    }
    catch (ContentException refused)
    {
        // Packer collects the problems of all its steps before it throws, so this one message can
        // list several.
        Console.Error.WriteLine(refused.Message);
        return 1;
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"pack: error: {failure.Message}");
        return 1;
    }
    finally
    {
        // A warning packs as it is; the build shows it beside its file and line, as it does an error.
        foreach (var warning in context.Problems.Warnings)
            Console.Error.WriteLine(warning);
    }
}
