/*
 * Puts serve and the operator's commands under one root, parses the arguments and runs the command
 * they name, writing to the two writers it is given. Failures an operator can expect end as their
 * message and exit code 1, while any other exception goes on to the caller.
 */
using System.CommandLine;
using Vorlane.Server.Operating;

namespace Vorlane.Server;

/// <summary>The server as a program: <c>serve</c>, and the operator's subcommands.</summary>
public static class ServerCommandLine
{
    /// <summary>Gives the exit code. Cancelling stops <c>serve</c>, as Ctrl+C does.</summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors, CancellationToken stop = default)
    {
        var data = new Option<DirectoryInfo>("--data")
        {
            Description = "The folder with the database and the served files",
            Recursive = true,
            DefaultValueFactory = _ => new DirectoryInfo(DefaultDataFolder),
        };
        var root = new RootCommand("The remote services of Vorlane Stories") { data, ServeCommand.Build(data) };
        foreach (var command in new OperatorCommands(data).Build())
            root.Add(command);

        try
        {
            // The library's own handler is off so that exceptions reach the catch below. The ten
            // seconds for ending after Ctrl+C leave room for the server's two seconds of grace.
            var invocation = new InvocationConfiguration
            {
                Output = output,
                Error = errors,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = TimeSpan.FromSeconds(10),
            };
            return await root.Parse(args).InvokeAsync(invocation, stop);
        }
        catch (Exception error)
            when (error is RefusedException or IOException or InvalidDataException or UnauthorizedAccessException or SqliteException)
        {
            await errors.WriteLineAsync(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; otherwise the result
    /// would be empty and the data folder relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vorlane Stories Server");
}
