/*
 * Checks how the server limits connections, using raw TCP sockets because a test must choose the
 * address it calls from and see when the server hangs up. Restart puts the limits under test in
 * place, Connect opens a socket from a given loopback address, and Ask sends one request and
 * leaves the socket open. An empty answer stands for a connection that the server closed, since
 * Received, Ask and AskOnce turn socket errors into that. Two further tests need no sockets: one
 * for the limit of file descriptors, one for spotting plain HTTP addresses that others can reach.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Vorlane.Server.Operating;

namespace Vorlane.Server.Tests;

public sealed class ConnectionTests : ServerTest
{
    /// <summary>
    /// Bounds each single wait for data and the retrying in Eventually, not a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task OneAddressHoldsItsShareAndNoMoreAndTheOthersAndThoseHeldAreServedOn()
    {
        // Each holder is answered once, and then keeps its connection open.
        (int PerAddress, int Most, string[] Holders, string Refused, string Served)[] cases =
        [
            (3, 100, ["127.0.0.1", "127.0.0.1", "127.0.0.1"], "127.0.0.1", "127.0.0.2"),
            (3, 4, ["127.0.0.1", "127.0.0.1", "127.0.0.1", "127.0.0.2"], "127.0.0.3", "127.0.0.3"),
            (0, 4, ["127.0.0.1", "127.0.0.1", "127.0.0.1", "127.0.0.1"], "127.0.0.1", "127.0.0.1"),
        ];

        foreach (var (perAddress, most, holders, refused, served) in cases)
        {
            await Restart(options => options with { ConnectionsPerAddress = perAddress, MostConnections = most });
            var held = new List<Socket>();
            try
            {
                foreach (var holder in holders)
                {
                    held.Add(await Connect(holder));
                    // An answer proves that the server has taken this connection in before the
                    // next one is tried.
                    Assert.StartsWith("HTTP/1.1 200", await Ask(held[^1]));
                }

                Assert.Equal("", await AskOnce(refused));
                // The refusal must not have cost an earlier holder its connection.
                Assert.StartsWith("HTTP/1.1 200", await Ask(held[0]));

                // Once a holder has gone, its place is free.
                held[^1].Dispose();
                held.RemoveAt(held.Count - 1);
                Assert.StartsWith("HTTP/1.1 200", await Eventually(served));
            }
            finally
            {
                held.ForEach(socket => socket.Dispose());
            }
        }
    }

    [Fact]
    public async Task AConnectionThatSendsHalfARequestIsClosedOnceItsTimeIsUp()
    {
        await Restart(options => options with { Timeouts = (TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1)) });
        using var half = await Connect("127.0.0.1");
        // The blank line that ends the headers is missing, so the server keeps waiting for the
        // rest of the request.
        await half.SendAsync("POST /clans/clan-user/view HTTP/1.1\r\nHost: x\r\nContent-Length: 10\r\n"u8.ToArray());
        using var idle = await Connect("127.0.0.1");

        // Read returns only when the connection ends, so a server that kept it open would fail
        // here by timeout. An error answer before the close is allowed, a 200 is not.
        foreach (var socket in new[] { half, idle })
            Assert.DoesNotContain("200", await Read(socket).WaitAsync(Patience));
    }

    [Fact]
    public void TheSoftLimitOfDescriptorsIsRaisedToTheHardOne()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Null(Descriptors.Limit);
            return;
        }

        var before = Descriptors.Limit;
        // Lowering the limit by one gives the raise something to do, even where the soft limit
        // already equalled the hard one.
        Assert.True(Descriptors.LowerTo(before!.Value - 1), "the limit is known on this system");
        Assert.Equal(before - 1, Descriptors.Limit);

        Descriptors.RaiseToHardLimit();

        // The hard limit may lie above the soft one that the test started with, so the result can
        // be higher than before.
        Assert.True(Descriptors.Limit >= before);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", null)]
    [InlineData("http://localhost:5080;http://[::1]:5080", null)]
    [InlineData("https://0.0.0.0:5443", null)]
    [InlineData("http://0.0.0.0:5080", "http://0.0.0.0:5080")]
    [InlineData("https://0.0.0.0:5443;http://192.168.1.4:5080", "http://192.168.1.4:5080")]
    [InlineData("http://*:5080", "http://*:5080")]
    [InlineData("http://[::]:5080", "http://[::]:5080")]
    public void PlainHttpThatOthersCanReachIsFound(string urls, string? found) => Assert.Equal(found, ServeCommand.PlainToOthers(urls));

    private async Task<Socket> Connect(string from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Binding before connecting sets the address that the server sees as the caller; port 0
        // lets the system pick a free port. The caller must dispose of the socket.
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        await socket.ConnectAsync(new Uri(Server.Address).Host, new Uri(Server.Address).Port);
        return socket;
    }

    /// <summary>The answer to one request, or nothing if the server closed the connection instead.</summary>
    private static async Task<string> Ask(Socket socket)
    {
        try
        {
            await socket.SendAsync("GET /games HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray());
        }
        catch (SocketException)
        {
            return "";
        }

        var answer = new StringBuilder();
        var buffer = new byte[64 * 1024];
        // The list of games is small: its headers and body come whole, or the connection ends.
        while (!answer.ToString().Contains("]}", StringComparison.Ordinal))
        {
            // A server that stays silent raises a TimeoutException, which is not caught, so it
            // cannot pass for a refusal.
            var read = await Received(socket, buffer).WaitAsync(Patience);
            if (read == 0)
                break;
            answer.Append(Encoding.UTF8.GetString(buffer, 0, read));
        }

        return answer.ToString();
    }

    /// <summary>The same on a connection of its own, which the server may also close as it opens.</summary>
    private async Task<string> AskOnce(string from)
    {
        try
        {
            // The socket is disposed of on return, so this connection does not go on holding a
            // place.
            using var socket = await Connect(from);
            return await Ask(socket);
        }
        catch (SocketException)
        {
            return "";
        }
    }

    private static async Task<string> Read(Socket socket)
    {
        var (answer, buffer) = (new StringBuilder(), new byte[1024]);
        while (await Received(socket, buffer) is > 0 and var read)
            answer.Append(Encoding.UTF8.GetString(buffer, 0, read));
        return answer.ToString();
    }

    /// <summary>
    /// A reset counts as an orderly end: both give 0, because the server may close either way.
    /// </summary>
    private static async Task<int> Received(Socket socket, byte[] buffer)
    {
        try
        {
            return await socket.ReceiveAsync(buffer);
        }
        catch (SocketException)
        {
            return 0;
        }
    }

    /// <summary>A connection from the address answered, once the server has seen a holder go: it hears of that a moment later.</summary>
    private async Task<string> Eventually(string from)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var answer = await AskOnce(from);
            // When time runs out the last, empty answer is returned, and the caller's assertion
            // fails on it.
            if (answer.Length > 0 || clock.Elapsed > Patience)
                return answer;
            await Task.Delay(50);
        }
    }
}
