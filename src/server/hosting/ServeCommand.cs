/*
 * Declares the serve command's options and, when it is invoked, turns them into ServerOptions,
 * starts a VorlaneServer and holds it open until the stop token is cancelled. Secrets and
 * certificate are read and the addresses checked before the server starts, so a wrong option ends
 * the command early. Failures of the certificate or of listening are rethrown as IOException,
 * which ServerCommandLine.RunAsync prints as a plain message with exit code 1. The log outlives
 * the server, and faults met while it runs reach that log through LogFault.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Http;
using Vorlane.Server.Storage;
using Microsoft.Extensions.Logging;

namespace Vorlane.Server.Operating;

/// <summary><c>serve</c>: runs the server by itself until it is told to stop.</summary>
internal static partial class ServeCommand
{
    /// <summary>
    /// A server run by itself is there for many players: its writer keeps the pages of a crowd's writes at hand. Beyond 16 MB the
    /// crowd's commands were answered no sooner, and the pages took the server's memory from the watching games.
    /// </summary>
    private const int ServedWriterCache = 16;

    /// <summary>
    /// The data option belongs to the root command and is recursive, so it is passed in to be read
    /// here and is not added to this command again.
    /// </summary>
    public static Command Build(Option<DirectoryInfo> data)
    {
        // One string holds all the addresses; StartAsync and VorlaneServer each split it at ';'.
        // The default is a loopback address, so a server started without options is reached from
        // this computer alone.
        var urls = new Option<string>("--urls")
        {
            Description = "The http or https addresses to listen on, separated by ';'",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var publicUrl = new Option<string>("--public-url") { Description = "The address that players use, when a proxy stands in front" };
        var settings = new Option<FileInfo>("--settings") { Description = "A settings file whose secrets replace the shipped ones" };
        // Nullable without a default, so that leaving it out gives null and ServerLog keeps the
        // level from the settings files. A default here would overrule them each time.
        var logLevel = new Option<LogLevel?>("--log-level")
        {
            Description = "The least level logged: Trace, Debug, Information (by default), Warning, Error, Critical or None",
        };
        // Sets the request log's own category to Debug, which brings out the watched paths too and
        // holds even beside --log-level None.
        var logRequests = new Option<bool>("--log-requests") { Description = "Log every request, whatever the level" };
        var certificate = new Option<FileInfo>("--certificate")
        {
            Description = "For the https addresses: a PEM certificate (its chain may follow), or a PKCS#12 file without a password",
        };
        var certificateKey = new Option<FileInfo>("--certificate-key") { Description = "The PEM private key of --certificate, when it holds none" };
        var perAddress = new Option<int>("--connections-per-address")
        {
            Description = "The most connections that one address may hold at once, 0 for no bound; behind a proxy, as many as it may open",
            DefaultValueFactory = _ => ServerOptions.DefaultConnectionsPerAddress,
        };
        // AcceptExistingOnly makes a missing file an error of parsing, so the action does not run
        // with a path that was not there.
        var command = new Command("serve", "Run the server")
        {
            urls, publicUrl, settings.AcceptExistingOnly(), logLevel, logRequests, certificate.AcceptExistingOnly(), certificateKey.AcceptExistingOnly(),
            perAddress,
        };
        // NumberStyles.None takes digits alone: "0" and "200" pass, while "-1", "+5", "1,000" and
        // a number too large for an int are refused. Without the option there are no tokens to
        // check and the default stands.
        perAddress.Validators.Add(given =>
        {
            // Read from the words given, for the option's value is not there to read when they are no number.
            if (given.Tokens.Any(token => !int.TryParse(token.Value, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
                given.AddError("--connections-per-address is a number of connections, or 0 for no bound.");
        });

        command.SetAction(async (given, stop) =>
        {
            var settingsFile = given.GetValue(settings)?.FullName;
            var secrets = ServerSecrets.Load(settingsFile);
            // Declared before the server, so it is disposed after it: what the server logs while
            // stopping is still written.
            using var logging = ServerLog.Create(settingsFile, given.GetValue(logLevel), given.GetValue(logRequests));
            var log = logging.CreateLogger(ServerLog.Category);
            // Must come before the start, for MostConnections is left unset and the server then
            // works out its bound on connections from Descriptors.Limit.
            Descriptors.RaiseToHardLimit();
            var options = new ServerOptions
            {
                DataFolder = given.GetRequiredValue(data).FullName,
                Secrets = secrets,
                Urls = given.GetRequiredValue(urls),
                Certificate = given.GetValue(certificate) is { } file ? LoadCertificate(file.FullName, given.GetValue(certificateKey)?.FullName) : null,
                PublicUrl = given.GetValue(publicUrl),
                WriterCache = ServedWriterCache,
                ConnectionsPerAddress = given.GetValue(perAddress),
                Logging = logging,
                OnFault = fault => LogFault(log, fault),
            };

            // Leaving the action disposes the server, which gives the requests under way a short
            // grace and then frees the port and the database.
            await using var server = await StartAsync(options);
            Logged.Started(log, server.Address, options.DataFolder, settingsFile ?? ServerSecrets.ShippedFile, options.PublicUrl ?? server.Address);
            if (PlainToOthers(options.Urls) is { } open)
                Logged.Plain(log, open);
            // Waits for the stop token. Its cancellation is the ordinary end, so the exception is
            // suppressed and the command goes on to log the stop and return normally.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            Logged.Stopping(log);
        });
        return command;
    }

    /// <summary>
    /// A full or failing disk is a line for the operator; any other fault, whatever its kind, keeps its cause and its stack, for
    /// the server's developers.
    /// </summary>
    internal static void LogFault(ILogger log, Exception fault)
    {
        if (fault is DiskFault)
            Logged.Disk(log, fault.Message);
        else
            Logged.Fault(log, fault);
    }

    /// <summary>The first plain http address of <paramref name="urls"/> that another computer can reach, if any.</summary>
    internal static string? PlainToOthers(string urls) => urls.Split(';').FirstOrDefault(url =>
        BindingAddress.Parse(url) is { Scheme: "http", Host: var host }
            && !(host is "localhost" || (IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip))));

    /// <summary>
    /// Tells the format by the file's content, not its extension. keyFile is used for PEM alone;
    /// when it is null, the key is looked for in the certificate's own file.
    /// </summary>
    private static X509Certificate2 LoadCertificate(string file, string? keyFile)
    {
        try
        {
            var certificate = File.ReadAllText(file).Contains("-----BEGIN", StringComparison.Ordinal)
                ? X509Certificate2.CreateFromPemFile(file, keyFile)
                : X509CertificateLoader.LoadPkcs12FromFile(file, password: null);
            // A PKCS#12 file may load without a key, which https cannot do without. The exception
            // thrown here is caught just below and gets the file's name like the others.
            return certificate.HasPrivateKey ? certificate : throw new CryptographicException("it holds no private key; give it with --certificate-key");
        }
        catch (CryptographicException error)
        {
            // RunAsync does not catch CryptographicException, so it becomes an IOException to end
            // as a message instead of a stack.
            throw new IOException($"The certificate {file} cannot be used: {error.Message}", error);
        }
    }

    private static async Task<VorlaneServer> StartAsync(ServerOptions options)
    {
        var addresses = options.Urls.Split(';');
        // Every piece must pass, so a ';' at the end, which leaves an empty last piece, is refused
        // too.
        if (!addresses.All(url => url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)))
            throw RefusedException.Malformed("--urls takes addresses such as http://127.0.0.1:5080 or https://0.0.0.0:5443.");
        // The two sides must agree. An https address without a certificate gives true != false and
        // is refused, as is a certificate with http addresses alone, false != true; http without a
        // certificate passes.
        if (addresses.Any(url => url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) != options.Certificate is not null)
            throw RefusedException.Malformed("An https address needs --certificate, and --certificate an https address.");

        try
        {
            // An address can pass the checks above and still fail here, such as an https one that
            // names a host, for which ListenTo throws InvalidOperationException.
            return await VorlaneServer.StartAsync(options);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException or SocketException)
        {
            throw new IOException($"Cannot listen on {options.Urls}: {error.Message}", error);
        }
    }

    private static partial class Logged
    {
        /// <summary>
        /// The address is the one the running server reports, so port 0 in --urls shows here as the
        /// port really taken.
        /// </summary>
        [LoggerMessage(EventId = 1, Level = LogLevel.Information, Message = "Listening on {Address}")]
        public static partial void Listening(ILogger log, string address);

        [LoggerMessage(EventId = 2, Level = LogLevel.Information, Message = "Data in {Folder}, secrets from {Settings}, links to {PublicUrl}")]
        public static partial void Settings(ILogger log, string folder, string settings, string publicUrl);

        [LoggerMessage(EventId = 3, Level = LogLevel.Information, Message = "Stopping")]
        public static partial void Stopping(ILogger log);

        [LoggerMessage(EventId = 4, Level = LogLevel.Warning, Message = "{Address} is plain http, which others can reach: signatures do not "
            + "cover every field, so on the way a kick's target, a message's text or a clan's title can be changed. A server that others "
            + "reach should use https, with --certificate")]
        public static partial void Plain(ILogger log, string address);

        [LoggerMessage(EventId = 8, Level = LogLevel.Error, Message = "{Reason}")]
        public static partial void Disk(ILogger log, string reason);

        /// <summary>
        /// The exception is not named in the message, so the logger attaches it to the entry and
        /// the console prints it with its stack.
        /// </summary>
        [LoggerMessage(EventId = 9, Level = LogLevel.Error, Message = "A fault of the server's own")]
        public static partial void Fault(ILogger log, Exception fault);

        public static void Started(ILogger log, string address, string folder, string settings, string publicUrl)
        {
            Listening(log, address);
            Settings(log, folder, settings, publicUrl);
        }
    }
}
