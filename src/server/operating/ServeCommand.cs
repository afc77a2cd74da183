using System.CommandLine;
using System.Net.Sockets;

namespace Vorlane.Server.Operating;

/// <summary><c>serve</c>: runs the server by itself until it is told to stop.</summary>
internal static class ServeCommand
{
    public static Command Build(Option<DirectoryInfo> data)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "The http addresses to listen on, separated by ';'",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var publicUrl = new Option<string>("--public-url") { Description = "The address that players use, when a proxy stands in front" };
        var settings = new Option<FileInfo>("--settings") { Description = "A settings file whose secrets replace the shipped ones" };
        var logRequests = new Option<bool>("--log-requests") { Description = "Print the method and path of every request" };
        var command = new Command("serve", "Run the server") { urls, publicUrl, settings.AcceptExistingOnly(), logRequests };

        command.SetAction(async (given, stop) =>
        {
            var output = TextWriter.Synchronized(given.InvocationConfiguration.Output);
            var options = new ServerOptions
            {
                DataFolder = given.GetRequiredValue(data).FullName,
                Secrets = ServerSecrets.Load(given.GetValue(settings)?.FullName),
                Urls = given.GetRequiredValue(urls),
                PublicUrl = given.GetValue(publicUrl),
                OnRequest = given.GetValue(logRequests) ? request => output.WriteLine($"{request.Method} {Terminal.Safe(request.Path)}") : null,
                OnFault = Faults(TextWriter.Synchronized(given.InvocationConfiguration.Error)),
            };

            await using var server = await StartAsync(options);
            output.WriteLine($"Listening on {server.Address}");
            output.WriteLine($"Data in {options.DataFolder}");
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        });
        return command;
    }

    // A full disk is a line for the operator; a fault of the server's own keeps its stack, for its developers.
    private static Action<Exception> Faults(TextWriter errors) => fault => errors.WriteLine(fault is IOException ? fault.Message : fault.ToString());

    private static async Task<VorlaneServer> StartAsync(ServerOptions options)
    {
        if (!options.Urls.Split(';').All(url => url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)))
            throw RefusedException.Malformed("--urls takes addresses such as http://127.0.0.1:5080. For https, put a proxy in front.");

        try
        {
            return await VorlaneServer.StartAsync(options);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException or SocketException)
        {
            throw new IOException($"Cannot listen on {options.Urls}: {error.Message}", error);
        }
    }
}
