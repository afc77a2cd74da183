using System.Text.Json.Nodes;
using Vorlane.Server;

namespace Vorlane.App;

/// <summary>The server inside the game, which only the game speaks to, on no port. It starts beside the window: only requests wait for it.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private const int Readers = 2;

    private readonly Task<VorlaneServer?> starting;

    public EmbeddedServer(Settings settings)
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(Folders.Data, "server"),
            Secrets = ReadSecrets(settings),
            Clock = Device.Time,
            Country = Device.Country,
            OnFault = Log.Unhandled,
            SeedWorld = true,
            // One player's game asks a few things at a time; each reader beside them would keep a page cache of its own.
            Readers = Readers,
            // One player seldom asks for the same page twice between the commits that change it: nothing is kept for her.
            AnswerCacheBytes = 0,
            // The game is its only client: its requests reach the server's pipeline without a socket, and no port is open.
            InProcess = true,
        };
        starting = Task.Run(() => Start(options));
        Address = Task.Run(async () => new Uri((await Started()).Address));
        Handler = Task.Run(async () => (await Started()).CreateHandler());
    }

    public Task<Uri> Address { get; }

    /// <summary>What takes the game's requests to the server.</summary>
    public Task<HttpMessageHandler> Handler { get; }

    public void Dispose() => starting.GetAwaiter().GetResult()?.Dispose();

    private async Task<VorlaneServer> Started() => await starting ?? throw new HttpRequestException("The server did not start");

    // The stories are all on this machine, so a server that cannot start is treated as one that cannot be reached.
    private static async Task<VorlaneServer?> Start(ServerOptions options)
    {
        try
        {
            FileErrors.Tolerate("offer the sticker packs", () => OfferedBundles.CopyInto(options.DataFolder));
            return await VorlaneServer.StartAsync(options);
        }
        catch (Exception exception)
        {
            Log.Error("The embedded server could not start; the game goes on offline.", exception);
            return null;
        }
    }

    private static ServerSecrets ReadSecrets(Settings settings)
    {
        try
        {
            return ServerSecrets.From(settings.Get<JsonObject>("secrets"));
        }
        catch (InvalidDataException exception)
        {
            throw new LaunchException(exception.Message, exception);
        }
    }
}
