/*
 * Hands the arguments and console writers to ServerCommandLine, whose result becomes the exit
 * code.
 */
namespace Vorlane.Server;

internal static class Program
{
    private static Task<int> Main(string[] args) => ServerCommandLine.RunAsync(args, Console.Out, Console.Error);
}
