using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Vorlane.Server;

namespace Vorlane.Bench;

/// <summary>
/// What every clans command costs before it does anything: HTTP, reading the form and checking its signature, with no database. It
/// runs in a process of its own, hosted as the server is, and the crowd is measured beside it in the same run, so that the crowd's
/// figure is a share of it that holds on any machine.
/// </summary>
internal static class IdleEndpoint
{
    /// <summary>The argument that makes the bench's own executable this endpoint instead.</summary>
    public const string Argument = "--idle-endpoint";

    private static readonly string Secret = ServerSecrets.Load().Clans;

    /// <summary>The same fields, signed the endpoint's way: the salt, every other value in the order of their names, the secret.</summary>
    public static Dictionary<string, string> Signed(Dictionary<string, string> fields)
    {
        fields["key"] = Key(fields.Where(field => field.Key != "key").Select(field => (field.Key, field.Value)));
        return fields;
    }

    /// <summary>Starts the endpoint in a process of its own, and a client that talks to it.</summary>
    public static Task<ServerProcess> Start() => ServerProcess.Start("dotnet", [typeof(IdleEndpoint).Assembly.Location, Argument]);

    /// <summary>Listens on a free port, says which on its first line, and answers until the process is killed.</summary>
    public static async Task Serve()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.AddServerHeader = false).UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore();
        var web = builder.Build();
        web.MapPost("/{**command}", Answer);
        await web.StartAsync();
        Console.WriteLine($"Listening on {web.Urls.First()}");
        await Task.Delay(Timeout.Infinite);
    }

    private static async Task Answer(HttpContext http)
    {
        var form = await http.Request.ReadFormAsync();
        var key = Key(form.Where(field => field.Key != "key").Select(field => (field.Key, field.Value.ToString())));
        var signed = MemoryMarshal.AsBytes(form["key"].ToString().AsSpan());
        var body = CryptographicOperations.FixedTimeEquals(signed, MemoryMarshal.AsBytes(key.AsSpan())) ? Success : Refused;
        http.Response.ContentType = "application/json";
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body);
    }

    private static string Key(IEnumerable<(string Name, string Value)> fields)
    {
        var text = new StringBuilder();
        foreach (var (_, value) in fields.OrderBy(field => field.Name == "rand_key" ? "" : field.Name, StringComparer.Ordinal))
            text.Append(value);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text.Append(Secret).ToString())));
    }

    private static readonly byte[] Success = """{"error_code":0,"response":{"successful":true}}"""u8.ToArray();
    private static readonly byte[] Refused = """{"error_code":403,"error_message":"The signature is wrong."}"""u8.ToArray();
}
