/*
 * Runs the server's assembly under `dotnet` with a temporary data folder, which lives exactly as
 * long as the instance. `Start` returns only once the server has printed a line, from which the
 * address is taken.
 */
using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>The server in a process of its own, for a game that is given its address instead of starting one inside.</summary>
internal sealed class OutsideServer : IDisposable
{
    private readonly Process process;
    private readonly DirectoryInfo data;

    private OutsideServer(Process process, DirectoryInfo data, Uri address) => (this.process, this.data, Address) = (process, data, address);

    public Uri Address { get; }

    public static async Task<OutsideServer> Start()
    {
        var data = Directory.CreateTempSubdirectory("vorlane-bench-");
        // Port 0 lets the system pick a free port, so the address is known only from the server's
        // output.
        string[] arguments = [typeof(VorlaneServer).Assembly.Location, "serve", "--urls", "http://127.0.0.1:0", "--data", data.FullName];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Null means that the output ended before any line came.
        var listening = await process.StandardOutput.ReadLineAsync() ?? throw new IOException("The server did not start.");
        return new OutsideServer(process, data, new Uri(listening.Split(' ')[^1]));
    }

    public void Dispose()
    {
        process.Kill();
        // The process must be gone before its data folder is deleted under it.
        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }
}
