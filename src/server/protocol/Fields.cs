using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;

namespace Vorlane.Server.Protocol;

/// <summary>The form of a POST or the query of a GET. Every reader refuses a value that is missing, malformed or too long.</summary>
internal sealed class Fields
{
    private const int DefaultLength = 256;
    private const int MaxCount = 2048;

    private static readonly string[] Confidential = ["key", "kuvo_key", "Player[and_token]"];

    private readonly Dictionary<string, string> texts = [];
    private readonly Dictionary<string, byte[]> files = [];

    private Fields(IEnumerable<KeyValuePair<string, StringValues>> values)
    {
        foreach (var (name, value) in values)
            texts[name] = value.Count == 1 ? value.ToString() : throw RefusedException.Malformed("A field was sent more than once.");
    }

    public static async Task<Fields> ReadAsync(HttpRequest request, int maxBytes)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            RequireUtf8(Encoding.ASCII.GetBytes(request.QueryString.Value?.TrimStart('?') ?? ""));
            return new Fields(request.Query);
        }

        var form = await ReadFormAsync(request, maxBytes);
        var fields = new Fields(form);
        foreach (var file in form.Files)
        {
            await using var stream = file.OpenReadStream();
            await stream.ReadExactlyAsync(fields.files[file.Name] = new byte[file.Length]);
        }

        return fields;
    }

    /// <summary>The field as sent, which may be empty, or null when it was not sent.</summary>
    public string? Optional(string name, int maxLength = DefaultLength)
    {
        var text = texts.GetValueOrDefault(name);
        return text?.Length > maxLength ? throw RefusedException.TooLarge($"\"{name}\" is longer than {maxLength} characters.") : text;
    }

    public string Text(string name, int maxLength = DefaultLength) =>
        Optional(name, maxLength) is { Length: > 0 } text ? text : throw Missing(name);

    public double? OptionalNumber(string name) => Optional(name) switch
    {
        null => null,
        var text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) => number,
        _ => throw RefusedException.Malformed($"\"{name}\" is not a number."),
    };

    public double Number(string name) => OptionalNumber(name) ?? throw Missing(name);

    public long? OptionalInteger(string name) => Optional(name) switch
    {
        null => null,
        var text when long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw RefusedException.Malformed($"\"{name}\" is not a whole number."),
    };

    public long Integer(string name) => OptionalInteger(name) ?? throw Missing(name);

    /// <summary>A page number, counted from 1.</summary>
    public int Page(string name = "page") =>
        Integer(name) is >= 1 and <= int.MaxValue and var page ? (int)page : throw RefusedException.Malformed($"\"{name}\" counts from 1.");

    /// <summary>A switch sent as the text "1" or "0".</summary>
    public bool Flag(string name) => Text(name, 1) switch
    {
        "1" => true,
        "0" => false,
        _ => throw RefusedException.Malformed($"\"{name}\" is 1 or 0."),
    };

    /// <summary>The compact text of a field that holds a JSON object. It is written anew, so what is stored can always be sent on.</summary>
    public string? OptionalJsonObject(string name, int maxLength)
    {
        if (Optional(name, maxLength) is not { } text)
            return null;

        try
        {
            var node = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false, MaxDepth = 16 });
            return node is JsonObject ? node.Compact() : throw NotAnObject();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw NotAnObject();
        }

        RefusedException NotAnObject() => RefusedException.Malformed($"\"{name}\" is not a JSON object.");
    }

    /// <summary>The elements <c>name[0]</c>, <c>name[1]</c>… of an array field; there must be at least one.</summary>
    public List<string> List(string name)
    {
        List<string> items = [];
        while (Optional($"{name}[{items.Count}]") is { } item)
            items.Add(item);
        return items.Count > 0 ? items : throw Missing($"{name}[0]");
    }

    public byte[] File(string name) => files.GetValueOrDefault(name) ?? throw Missing(name);

    public Dictionary<string, string> WithoutSecrets() =>
        texts.Where(field => !Confidential.Contains(field.Key, StringComparer.OrdinalIgnoreCase)).ToDictionary();

    /// <summary>Refuses a form or a query any of whose names or values, once its escapes are decoded, is not UTF-8.</summary>
    private static void RequireUtf8(ReadOnlySpan<byte> encoded)
    {
        foreach (var range in encoded.Split((byte)'&'))
        {
            var pair = encoded[range];
            var equals = pair.IndexOf((byte)'=');
            var name = equals < 0 ? pair : pair[..equals];
            if (!Utf8.IsValid(Decoded(name)))
                throw RefusedException.Malformed("A field's name is not UTF-8 text.");
            if (equals >= 0 && !Utf8.IsValid(Decoded(pair[(equals + 1)..])))
                throw RefusedException.Malformed($"\"{Encoding.UTF8.GetString(Unescaped(name))}\" is not UTF-8 text.");
        }

        // Without an escape, a part is valid as its own bytes are: a plus only stands for a space.
        static ReadOnlySpan<byte> Decoded(ReadOnlySpan<byte> part) => part.Contains((byte)'%') ? Unescaped(part) : part;

        static byte[] Unescaped(ReadOnlySpan<byte> part) => WebUtility.UrlDecodeToBytes(part.ToArray(), 0, part.Length);
    }

    /// <summary>Refuses a multipart form any of whose parts but its files is not UTF-8 text.</summary>
    private static async Task RequireUtf8Parts(Stream body, string boundary)
    {
        var reader = new MultipartReader(boundary, body);
        while (await reader.ReadNextSectionAsync() is { } section)
        {
            // A part that is not read is skipped, as a file is here.
            if (!ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition) || disposition.IsFileDisposition())
                continue;
            using var text = new MemoryStream();
            await section.Body.CopyToAsync(text);
            if (!Utf8.IsValid(text.GetBuffer().AsSpan(0, (int)text.Length)))
                throw RefusedException.Malformed($"\"{HeaderUtilities.RemoveQuotes(disposition.Name)}\" is not UTF-8 text.");
        }
    }

    private static RefusedException Missing(string name) => RefusedException.Malformed($"\"{name}\" is missing.");

    private static async Task<IFormCollection> ReadFormAsync(HttpRequest request, int maxBytes)
    {
        // Refused before the limit below is set: past that limit the connection is cut, and the client would never read why.
        if (request.ContentLength > maxBytes)
            throw TooLarge();
        if (!request.HasFormContentType)
            return FormCollection.Empty;

        var limit = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>();
        limit?.MaxRequestBodySize = maxBytes;
        try
        {
            if (limit is null)
                await KeepWithin(request, maxBytes);
            if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) == true)
            {
                // The form reader keeps an escape that decodes to no UTF-8 as it was written, which would be stored as text. The form
                // is read once, checked, and then parsed from memory.
                // Sized for the length declared, which is within the limit, so that it is not grown and copied as it is read.
                var body = new MemoryStream((int)(request.ContentLength ?? 0));
                await request.Body.CopyToAsync(body);
                RequireUtf8(body.GetBuffer().AsSpan(0, (int)body.Length));
                body.Position = 0;
                request.HttpContext.Response.RegisterForDispose(body);
                request.Body = body;
            }
            else if (request.HasFormContentType && MediaTypeHeaderValue.Parse(request.ContentType).Boundary is { Length: > 0 } boundary)
            {
                // The form reader turns what is no UTF-8 in a text part into U+FFFD, which would be stored, or signed, as text.
                request.EnableBuffering(maxBytes, maxBytes);
                await RequireUtf8Parts(request.Body, HeaderUtilities.RemoveQuotes(boundary).ToString());
                request.Body.Position = 0;
            }

            return await request.ReadFormAsync(new FormOptions { ValueCountLimit = MaxCount, MemoryBufferThreshold = maxBytes });
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw TooLarge();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            throw RefusedException.Malformed($"The form cannot be read: {error.Message}");
        }

        RefusedException TooLarge() => RefusedException.TooLarge($"The request is larger than {maxBytes} bytes.");
    }

    /// <summary>A server in process has no connection that a limit would cut: the body is read into memory here, and no further.</summary>
    private static async Task KeepWithin(HttpRequest request, int maxBytes)
    {
        var body = new MemoryStream();
        request.HttpContext.Response.RegisterForDispose(body);
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(buffer)) > 0)
        {
            if (body.Length + read > maxBytes)
                throw new BadHttpRequestException("Too large", StatusCodes.Status413PayloadTooLarge);
            body.Write(buffer, 0, read);
        }

        body.Position = 0;
        request.Body = body;
    }
}
