using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Vorlane.Server;

/// <summary>
/// How many connections the server holds at once: in all, so that it never runs out of descriptors (<see cref="Descriptors"/>), and
/// from one address, so that one client cannot take every place. A connection past either bound is closed as soon as it comes, and
/// those held are served on.
/// </summary>
internal sealed partial class ConnectionLimits(int most, int mostPerAddress, ILogger? log)
{
    /// <summary>What the process keeps for itself beside its connections: its libraries, the database's files and its threads' pipes.</summary>
    public static int Reserved => 256 + 4 * Environment.ProcessorCount;

    private const int Fewest = 16;
    private static readonly TimeSpan TellEvery = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, int> held = [];
    private readonly Lock counting = new();
    private int all;
    private long toldAt = -(long)TellEvery.TotalMilliseconds;

    /// <summary>
    /// The most connections that <paramref name="descriptors"/> allow: half of what the process does not keep for itself, since a
    /// connection that sends a file holds that file open too. No bound where the limit is not known.
    /// </summary>
    public static int MostFor(long? descriptors) =>
        descriptors is { } limit ? (int)Math.Clamp((limit - Reserved) / 2, Fewest, int.MaxValue) : int.MaxValue;

    public ConnectionDelegate Bound(ConnectionDelegate next) => async connection =>
    {
        var address = connection.RemoteEndPoint is IPEndPoint { Address: var remote }
            ? remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote
            : IPAddress.None;
        var (taken, fromThere) = TryTake(address);
        if (!taken)
        {
            Refused(address, fromThere);
            connection.Abort(new ConnectionAbortedException("The server holds as many connections as it may."));
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Release(address);
        }
    };

    /// <summary>Whether it takes one more, and how many the address held before.</summary>
    private (bool Taken, int FromThere) TryTake(IPAddress address)
    {
        lock (counting)
        {
            var fromThere = held.GetValueOrDefault(address);
            if (all >= most || (mostPerAddress > 0 && fromThere >= mostPerAddress))
                return (false, fromThere);
            all++;
            held[address] = fromThere + 1;
            return (true, fromThere);
        }
    }

    private void Release(IPAddress address)
    {
        lock (counting)
        {
            all--;
            if (held[address] is 1)
                held.Remove(address);
            else
                held[address]--;
        }
    }

    // A flood is told once a minute, not once a connection.
    private void Refused(IPAddress address, int fromThere)
    {
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref toldAt);
        if (log is null || now - last < TellEvery.TotalMilliseconds || Interlocked.CompareExchange(ref toldAt, now, last) != last)
            return;
        if (mostPerAddress > 0 && fromThere >= mostPerAddress)
            Logged.PerAddress(log, address.ToString(), fromThere);
        else
            Logged.All(log, most);
    }

    private static partial class Logged
    {
        [LoggerMessage(EventId = 20, Level = LogLevel.Warning,
            Message = "{Address} holds {Count} connections, the most that one address may: those it opens beside them are closed at once")]
        public static partial void PerAddress(ILogger log, string address, int count);

        [LoggerMessage(EventId = 21, Level = LogLevel.Warning,
            Message = "{Count} connections are open, the most that the server's descriptors allow: new ones are closed at once")]
        public static partial void All(ILogger log, int count);
    }
}
