using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>The server in a process of its own on a data folder, as an operator runs it, and a client that talks to it.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, HttpClient http) => (this.process, Http) = (process, http);

    public HttpClient Http { get; }

    /// <summary>The processor time that the process has used so far, on every core.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Whether the process has ended, by itself or otherwise.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>How many descriptors the process holds open now, where the system tells; 0 once it has ended.</summary>
    public int Descriptors
    {
        get
        {
            try
            {
                return Directory.GetFiles($"/proc/{process.Id}/fd").Length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                return 0;
            }
        }
    }

    /// <summary>The memory that the process holds now, its resident pages.</summary>
    public long Memory
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>
    /// Without a line for each request, as an operator would run it under a crowd: tens of thousands of lines a second would measure
    /// the terminal. Its settings go in the data folder, and go with it. The bench's clients all come from one address, as players
    /// behind a proxy do, and may hold as many connections as they need, unless <paramref name="boundEachAddress"/>.
    /// <paramref name="descriptors"/> bounds the descriptors that it may open, soft and hard limits alike, through the shell's ulimit.
    /// </summary>
    public static Task<ServerProcess> Start(string dataFolder, int? descriptors = null, bool boundEachAddress = false)
    {
        var settings = Path.Combine(dataFolder, "bench-settings.json");
        File.WriteAllText(settings, """{ "logging": { "LogLevel": { "Vorlane.Server.Requests": "Warning" } } }""");
        string[] serve =
        [
            "dotnet", typeof(VorlaneServer).Assembly.Location, "serve", "--urls", "http://127.0.0.1:0", "--data", dataFolder, "--settings", settings,
            .. boundEachAddress ? Array.Empty<string>() : ["--connections-per-address", "0"],
        ];
        return descriptors is { } most
            ? Start("sh", ["-c", $"ulimit -n {most} && exec \"$@\"", "sh", .. serve])
            : Start(serve[0], serve[1..]);
    }

    /// <summary>
    /// Any program that says the address it listens on at the end of its first line. What it writes after that is read and dropped,
    /// so that it never waits for a full pipe.
    /// </summary>
    public static async Task<ServerProcess> Start(string program, string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var listening = await process.StandardOutput.ReadLineAsync() ?? throw new IOException("The server did not start.");
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(listening.Split(' ')[^1]) };
        return new(process, http);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
