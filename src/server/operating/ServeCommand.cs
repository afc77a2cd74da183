/*
 * Defines the serve command, which starts a VorlaneServer from command-line options and keeps it
 * running until cancelled. The action in Build turns the options into a ServerOptions, loading the
 * certificate if one is named, and StartAsync checks the addresses before it starts the server.
 * After that the action only waits; cancellation ends the wait and the server is disposed of.
 * LoadCertificate and StartAsync turn low-level failures into an IOException whose message names
 * the file or the addresses.
 */
using System.CommandLine;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Vorlane.Server.Operating;

/// <summary><c>serve</c>: runs the server by itself until it is told to stop.</summary>
internal static class ServeCommand
{
    public static Command Build(Option<DirectoryInfo> data)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "The http or https addresses to listen on, separated by ';'",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var publicUrl = new Option<string>("--public-url") { Description = "The address that players use, when a proxy stands in front" };
        var settings = new Option<FileInfo>("--settings") { Description = "A settings file whose secrets replace the shipped ones" };
        var logRequests = new Option<bool>("--log-requests") { Description = "Print the method and path of every request" };
        var certificate = new Option<FileInfo>("--certificate")
        {
            Description = "For the https addresses: a PEM certificate (its chain may follow), or a PKCS#12 file without a password",
        };
        var certificateKey = new Option<FileInfo>("--certificate-key") { Description = "The PEM private key of --certificate, when it holds none" };
        var command = new Command("serve", "Run the server")
        {
            urls, publicUrl, settings.AcceptExistingOnly(), logRequests, certificate.AcceptExistingOnly(), certificateKey.AcceptExistingOnly(),
        };

        command.SetAction(async (given, stop) =>
        {
            // Request lines can come from several threads at once, and the synchronized writer
            // keeps them whole; the start-up lines go through the same one.
            var output = TextWriter.Synchronized(given.InvocationConfiguration.Output);
            var options = new ServerOptions
            {
                DataFolder = given.GetRequiredValue(data).FullName,
                Secrets = ServerSecrets.Load(given.GetValue(settings)?.FullName),
                Urls = given.GetRequiredValue(urls),
                Certificate = given.GetValue(certificate) is { } file ? LoadCertificate(file.FullName, given.GetValue(certificateKey)?.FullName) : null,
                PublicUrl = given.GetValue(publicUrl),
                OnRequest = given.GetValue(logRequests) ? request => output.WriteLine($"{request.Method} {Terminal.Safe(request.Path)}") : null,
                OnFault = Faults(TextWriter.Synchronized(given.InvocationConfiguration.Error)),
            };

            await using var server = await StartAsync(options);
            output.WriteLine($"Listening on {server.Address}");
            output.WriteLine($"Data in {options.DataFolder}");
            // Cancellation is the normal way out, so it must not throw: the method runs on to its
            // end, where await using shuts the server down.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        });
        return command;
    }

    // A full disk is a line for the operator; a fault of the server's own keeps its stack, for its developers.
    private static Action<Exception> Faults(TextWriter errors) => fault => errors.WriteLine(fault is IOException ? fault.Message : fault.ToString());

    private static X509Certificate2 LoadCertificate(string file, string? keyFile)
    {
        try
        {
            // A PEM file is known by its text marker, and anything else is read as PKCS#12. With a
            // null keyFile, CreateFromPemFile looks for the key in the certificate file itself.
            var certificate = File.ReadAllText(file).Contains("-----BEGIN", StringComparison.Ordinal)
                ? X509Certificate2.CreateFromPemFile(file, keyFile)
                : X509CertificateLoader.LoadPkcs12FromFile(file, password: null);
            // Thrown inside the try so that the catch below adds the file's name. A PKCS#12 file
            // can load without a key and would otherwise fail only later, in use.
            return certificate.HasPrivateKey ? certificate : throw new CryptographicException("it holds no private key; give it with --certificate-key");
        }
        catch (CryptographicException error)
        {
            throw new IOException($"The certificate {file} cannot be used: {error.Message}", error);
        }
    }

    private static async Task<VorlaneServer> StartAsync(ServerOptions options)
    {
        // Nothing is trimmed or dropped, so a trailing ';' yields an empty entry and a space after
        // ';' one that starts with a blank; the next check refuses both.
        var addresses = options.Urls.Split(';');
        if (!addresses.All(url => url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)))
            throw RefusedException.Malformed("--urls takes addresses such as http://127.0.0.1:5080 or https://0.0.0.0:5443.");
        // Compares two truths, whether there is an https address and whether there is a
        // certificate. They must agree, so https without a certificate is refused, and so is a
        // certificate with http addresses alone.
        if (addresses.Any(url => url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) != options.Certificate is not null)
            throw RefusedException.Malformed("An https address needs --certificate, and --certificate an https address.");

        try
        {
            // Awaited here, not returned as a task, because the catch sees only failures that
            // surface inside the try.
            return await VorlaneServer.StartAsync(options);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException or SocketException)
        {
            throw new IOException($"Cannot listen on {options.Urls}: {error.Message}", error);
        }
    }
}
