using System.Diagnostics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Xunit.Sdk;

namespace Vorlane.Journeys;

/// <summary>What the driver said to a command. <paramref name="Ended"/> is "quit" or "relaunch" when it was its last.</summary>
public sealed record Answer(
    bool Ok, string[] Errors, DateTimeOffset Now, bool Typing, string? Error, string? Ended, Node[]? Nodes, string[]? Sounds, string[]? Music);

/// <summary>One run of the driver, spoken to a line at a time.</summary>
public sealed class DriverProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly Process process;
    private readonly Task<string> complaints;

    public DriverProcess(params IEnumerable<string> args)
    {
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(NativeDriver ?? host, NativeDriver is null ? [Path.Combine(Folder, "Vorlane.Driver.dll"), .. args] : [.. args])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = utf8,
            StandardOutputEncoding = utf8,
        };

        // Most drivers are killed, and a killed runtime leaves its debugging pipes and socket in the temporary folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        process = Process.Start(start)!;
        complaints = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Where the driver was built, in the same configuration as the journeys.</summary>
    public static string Folder { get; } = Repository.PathOf("tests/driver/"
        + typeof(DriverProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "OutputPath").Value);

    /// <summary>A driver compiled whole to machine code, as the players' game is, to run the journeys on instead of the built one.</summary>
    public static string? NativeDriver { get; } = Environment.GetEnvironmentVariable("VORLANE_NATIVE_DRIVER") is { Length: > 0 } path
        ? Path.GetFullPath(path)
        : null;

    public bool WasKilled { get; private set; }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public Task<Answer> Send(object command) => SendLine(JsonSerializer.Serialize(command, JsonSerializerOptions.Web));

    public async Task<Answer> SendLine(string line)
    {
        string? answer;
        try
        {
            await process.StandardInput.WriteLineAsync(line);
            answer = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        }
        catch (IOException)
        {
            // The pipe is broken because the driver has gone; its last words, below, say more than this does.
            answer = null;
        }

        if (answer is not null)
            return JsonSerializer.Deserialize<Answer>(answer, JsonSerializerOptions.Web)!;

        var (exitCode, words) = await Exit();
        throw new XunitException($"The game ended with exit code {exitCode} instead of answering {line}\n{words}");
    }

    /// <summary>Waits for the process to end by itself.</summary>
    public async Task<(int ExitCode, string StandardError)> Exit()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        return (process.ExitCode, await complaints);
    }

    /// <summary>Ends it as a power cut would, if it is still running.</summary>
    public void Kill()
    {
        WasKilled = true;
        process.Kill();
    }

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
