using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>
/// The server run alone with few descriptors, while one address opens thousands of connections and sends half a request on each,
/// reopening any that the server closes, and a player from another address sends signed updates, one connection each.
/// </summary>
internal static class ServerFlood
{
    private const int Descriptors = 1024;
    private const int Flood = 2000;

    // Longer than the server gives a request to send its headers, so that the flood meets its time-out and opens again.
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Reopen = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly IPAddress Flooder = IPAddress.Loopback;
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.2");
    private static readonly string Secret = ServerSecrets.Load().GameServer;
    private static readonly byte[] HalfARequest = "POST /clans/clan-user/view HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n"u8.ToArray();

    public static async Task<Figure[]> Run()
    {
        // Another loopback address than 127.0.0.1 is there by itself on Linux alone, and so is a shell's ulimit that the server starts under.
        if (!OperatingSystem.IsLinux())
        {
            Console.WriteLine("    Linux only: it needs a second loopback address and ulimit.");
            return [];
        }

        var data = Directory.CreateTempSubdirectory("vorlane-bench-");
        try
        {
            await using var server = await ServerProcess.Start(data.FullName, Descriptors, boundEachAddress: true);
            var endpoint = new IPEndPoint(Flooder, server.Http.BaseAddress!.Port);
            using var player = new HttpClient(new SocketsHttpHandler
            {
                UseProxy = false,
                PooledConnectionLifetime = TimeSpan.Zero,
                ConnectCallback = (context, stop) => ConnectFrom(Player, context.DnsEndPoint, stop),
            })
            { BaseAddress = server.Http.BaseAddress, Timeout = Patience };
            var (id, privateKey) = await Create(player);

            using var stop = new CancellationTokenSource();
            var flood = new Flooding();
            var flooding = Task.WhenAll(Enumerable.Range(0, Flood).Select(_ => flood.Hold(endpoint, stop.Token)));
            // A server that has died of it opens no more.
            await Task.WhenAny(flood.AllOpened.Task, Task.Delay(Patience));

            List<double> times = [];
            var (failures, mostDescriptors) = (0, 0);
            var clock = Stopwatch.StartNew();
            for (var score = 1; clock.Elapsed < Measured; score++)
            {
                var sent = clock.Elapsed;
                if (await Update(player, id, privateKey, score))
                    times.Add((clock.Elapsed - sent).TotalMilliseconds);
                else
                    failures++;
                mostDescriptors = Math.Max(mostDescriptors, server.Descriptors);
            }

            await stop.CancelAsync();
            await flooding;
            var up = !server.HasExited && await Update(player, id, privateKey, int.MaxValue);
            return
            [
                new($"signed updates from another address, beside {Flood:N0} half-sent requests", times.Count + failures),
                new("the slowest answered", times.Count > 0 ? times.Max() : double.NaN, "ms", AtMost: 2000),
                new("median", Figure.Percentile(times, 0.5), "ms"),
                new("failed", failures, AtMost: 0),
                new($"the server's descriptors at most, of {Descriptors:N0}", mostDescriptors),
                new("half-sent requests opened, each time the server closed one", flood.Opened),
                new("the server up afterwards", up ? 1 : 0, AtLeast: 1),
            ];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static async ValueTask<Stream> ConnectFrom(IPAddress local, DnsEndPoint remote, CancellationToken stop)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(remote, stop);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static async Task<(string Id, string PrivateKey)> Create(HttpClient http)
    {
        var salt = RandomNumberGenerator.GetHexString(6, lowercase: true);
        var player = await Post(http, "create", new() { ["rand_key"] = salt, ["key"] = Md5(salt + Secret) })
            ?? throw new IOException("The server did not create a player.");
        return ((string)player["player_id"]!, (string)player["privk"]!);
    }

    private static async Task<bool> Update(HttpClient http, string id, string privateKey, int score)
    {
        var (salt, time) = (RandomNumberGenerator.GetHexString(6, lowercase: true), $"{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}");
        var scoreText = score.ToString(CultureInfo.InvariantCulture);
        try
        {
            var answer = await Post(http, "update", new()
            {
                ["rand_key"] = salt,
                ["time"] = time,
                ["key"] = Md5(salt + id + scoreText + privateKey + time + Secret),
                ["Player[player_id]"] = id,
                ["Player[score]"] = scoreText,
            });
            return (double?)answer?["score"] == score;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static async Task<JsonNode?> Post(HttpClient http, string command, Dictionary<string, string> fields)
    {
        using var form = new FormUrlEncodedContent(fields);
        using var answer = await http.PostAsync($"/game/player/{command}", form);
        return answer.IsSuccessStatusCode ? JsonNode.Parse(await answer.Content.ReadAsByteArrayAsync())?["response"] : null;
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Connections from one address that each send half a request and wait, opened again whenever the server ends one.</summary>
    private sealed class Flooding
    {
        private int opened;

        public TaskCompletionSource AllOpened { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public int Opened => Volatile.Read(ref opened);

        public async Task Hold(IPEndPoint server, CancellationToken stop)
        {
            var buffer = new byte[16];
            while (!stop.IsCancellationRequested)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(Flooder, 0));
                    await socket.ConnectAsync(server, stop);
                    await socket.SendAsync(HalfARequest, stop);
                    if (Interlocked.Increment(ref opened) == Flood)
                        AllOpened.TrySetResult();
                    // Whatever the server answers, if anything, it closes the connection after it.
                    while (await socket.ReceiveAsync(buffer, stop) > 0)
                    {
                    }
                }
                catch (SocketException)
                {
                    // Refused, or reset: opened again in a moment.
                }
                catch (OperationCanceledException)
                {
                    return;
                }

                await Task.Delay(Reopen, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }
}
