/*
 * Lets another process play the game over standard streams: a non-blank line of input goes through
 * the interpreter and gives one line of output, until the game has ended or the input closes. The
 * callback runs with the options already parsed.
 */
using System.CommandLine;
using System.Text;
using Vorlane.Driver;

NativeHeap.ReturnLargeBlocks();
var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Makes the game's randomness repeatable" };
var away = new Option<double>("--away") { HelpName = "SECONDS", Description = "Time that has passed since the last run on this data folder" };
var wrongDate = new Option<double>("--wrong-date") { HelpName = "SECONDS", Description = "Sets the device's date ahead; no time passes" };

return LaunchCommand.Run(args, "The game without a window: one JSON command a line in, one JSON answer a line out.", (options, parsed) =>
{
    if (parsed.GetValue(seed) is { } number)
        Dice.Seed(number);

    var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    using var commands = new StreamReader(Console.OpenStandardInput(), utf8);
    using var answers = new StreamWriter(Console.OpenStandardOutput(), utf8) { AutoFlush = true };
    // Whatever is printed through Console from here on goes to the error stream, so it cannot mix
    // with the answers; their writer took standard output before.
    Console.SetOut(Console.Error);

    using var game = new DrivenGame(options, TimeSpan.FromSeconds(parsed.GetValue(away)), TimeSpan.FromSeconds(parsed.GetValue(wrongDate)));
    var interpreter = new Interpreter(game);
    while (!game.HasEnded && commands.ReadLine() is { } line)
    {
        if (!string.IsNullOrWhiteSpace(line))
            answers.WriteLine(interpreter.Answer(line));
    }
}, seed, away, wrongDate);
