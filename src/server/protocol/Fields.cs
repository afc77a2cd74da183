using System.Buffers;
using System.IO.Pipelines;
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
    private const string PlainForm = "application/x-www-form-urlencoded";

    private static readonly string[] Confidential = ["key", "kuvo_key", "Player[and_token]"];

    /// <summary>How a form is read where the framework's reader reads it; its limits are also those of the plain forms read here.</summary>
    private static readonly FormOptions Reading = new() { ValueCountLimit = MaxCount };

    // Each field under its name as sent, looked up by that name exactly. Names that differ only in case are one field sent twice, as
    // the framework's readers take them, so no two names here differ only in case.
    private readonly Dictionary<string, string> texts;
    private Dictionary<string, byte[]>? files;

    private Fields(int capacity = 0) => texts = new(capacity, StringComparer.Ordinal);

    private Fields(IEnumerable<KeyValuePair<string, StringValues>> values)
        : this()
    {
        foreach (var (name, value) in values)
            texts[name] = value.Count == 1 ? value.ToString() : throw Twice();
    }

    public static async Task<Fields> ReadAsync(HttpRequest request, int maxBytes)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            RequireUtf8(Encoding.ASCII.GetBytes(request.QueryString.Value?.TrimStart('?') ?? ""));
            return new Fields(request.Query);
        }

        // Refused before the limit below is set: past that limit the connection is cut, and the client would never read why.
        if (request.ContentLength > maxBytes)
            throw TooLarge(maxBytes);
        if (!request.HasFormContentType)
            return new Fields();

        var limit = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>();
        limit?.MaxRequestBodySize = maxBytes;
        IFormCollection form;
        try
        {
            // The game's own form: no charset, whose reading the framework decides, and no parts.
            if (string.Equals(request.ContentType, PlainForm, StringComparison.OrdinalIgnoreCase))
                return await ReadPlainFormAsync(request, maxBytes);

            // A server in process has no connection that the limit would cut.
            if (limit is null)
                await KeepWithin(request, maxBytes);
            form = await ReadFormAsync(request, maxBytes);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw TooLarge(maxBytes);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            throw Unreadable(error);
        }

        var fields = new Fields(form);
        foreach (var file in form.Files)
        {
            await using var stream = file.OpenReadStream();
            await stream.ReadExactlyAsync((fields.files ??= [])[file.Name] = new byte[file.Length]);
        }

        return fields;
    }

    /// <summary>
    /// The fields of a form's body, which take and refuse what the framework's reader takes and refuses. A body of printable ASCII
    /// alone, as the game sends, is read here without that reader's copies; any other is left to it.
    /// </summary>
    internal static Fields FromForm(ReadOnlySpan<byte> body) => Plain(body) ?? ByFormReader(body);

    /// <summary>The same fields, read by the framework's reader once the body is known to be UTF-8.</summary>
    internal static Fields ByFormReader(ReadOnlySpan<byte> body)
    {
        RequireUtf8(body);
        Dictionary<string, StringValues> values;
        try
        {
            // A reader over memory finishes at once.
            var reader = new FormPipeReader(PipeReader.Create(new ReadOnlySequence<byte>(body.ToArray())), Encoding.UTF8)
            {
                ValueCountLimit = Reading.ValueCountLimit,
                KeyLengthLimit = Reading.KeyLengthLimit,
                ValueLengthLimit = Reading.ValueLengthLimit,
            };
            values = reader.ReadFormAsync().GetAwaiter().GetResult();
        }
        catch (InvalidDataException error)
        {
            throw Unreadable(error);
        }

        return new Fields(values);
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

    public byte[] File(string name) => files?.GetValueOrDefault(name) ?? throw Missing(name);

    public Dictionary<string, string> WithoutSecrets() =>
        texts.Where(field => !Confidential.Contains(field.Key, StringComparer.OrdinalIgnoreCase)).ToDictionary();

    /// <summary>
    /// A form of printable ASCII, split and decoded as the framework's reader does: pairs at each "&amp;" but an empty last one, the
    /// name up to the first "=", a plus for a space and "%XX" for a byte, any other "%" as it is. Null for a form that reader is left
    /// to judge: with another byte, an escaped NUL, or past its limits.
    /// </summary>
    private static Fields? Plain(ReadOnlySpan<byte> body)
    {
        if (body.ContainsAnyExceptInRange((byte)0x20, (byte)0x7E))
            return null;

        // Sized for the pairs there are, so that neither grows as it is filled.
        var pairs = Math.Min(body.Count((byte)'&') + 1, Reading.ValueCountLimit);
        var fields = new Fields(pairs);
        var seen = new HashSet<string>(pairs, StringComparer.OrdinalIgnoreCase);
        var (count, twice) = (0, false);
        while (body.Length > 0)
        {
            var end = body.IndexOf((byte)'&');
            var pair = end < 0 ? body : body[..end];
            body = end < 0 ? default : body[(end + 1)..];
            var equals = pair.IndexOf((byte)'=');
            var name = equals < 0 ? pair : pair[..equals];
            var value = equals < 0 ? default : pair[(equals + 1)..];
            if (++count > Reading.ValueCountLimit || name.Length > Reading.KeyLengthLimit || value.Length > Reading.ValueLengthLimit)
                return null;
            if (Decoded(name, out var nameText) is not Decoding.Done and var named)
                return named == Decoding.NotUtf8 ? throw RefusedException.Malformed("A field's name is not UTF-8 text.") : null;
            if (Decoded(value, out var text) is not Decoding.Done and var valued)
                return valued == Decoding.NotUtf8 ? throw RefusedException.Malformed($"\"{nameText}\" is not UTF-8 text.") : null;
            twice |= !seen.Add(nameText);
            fields.texts[nameText] = text;
        }

        return twice ? throw Twice() : fields;
    }

    /// <summary>A part of a plain form decoded, unless it is not UTF-8 once decoded or holds an escaped NUL.</summary>
    private static Decoding Decoded(ReadOnlySpan<byte> part, out string text)
    {
        text = "";
        if (part.IndexOfAny((byte)'%', (byte)'+') < 0)
        {
            text = Encoding.ASCII.GetString(part);
            return Decoding.Done;
        }

        var rented = part.Length > 256 ? ArrayPool<byte>.Shared.Rent(part.Length) : null;
        try
        {
            Span<byte> decoded = rented is null ? stackalloc byte[part.Length] : rented;
            var length = 0;
            for (var at = 0; at < part.Length; at++)
            {
                var letter = part[at];
                if (letter == '+')
                {
                    letter = (byte)' ';
                }
                else if (letter == '%' && at + 2 < part.Length && HexValue(part[at + 1]) is >= 0 and var high && HexValue(part[at + 2]) is >= 0 and var low)
                {
                    letter = (byte)((high << 4) | low);
                    if (letter == 0)
                        return Decoding.LeftToReader;
                    at += 2;
                }

                decoded[length++] = letter;
            }

            if (!Utf8.IsValid(decoded[..length]))
                return Decoding.NotUtf8;
            text = Encoding.UTF8.GetString(decoded[..length]);
            return Decoding.Done;
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }

        static int HexValue(byte digit) => digit switch
        {
            >= (byte)'0' and <= (byte)'9' => digit - '0',
            >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
            >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
            _ => -1,
        };
    }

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

    private static RefusedException Twice() => RefusedException.Malformed("A field was sent more than once.");

    private static RefusedException Unreadable(Exception error) => RefusedException.Malformed($"The form cannot be read: {error.Message}");

    private static RefusedException TooLarge(int maxBytes) => RefusedException.TooLarge($"The request is larger than {maxBytes} bytes.");

    /// <summary>
    /// Reads a plain form's body into an array of the shared pool, within the limit, which the connection also keeps to as the
    /// framework's reader would have it keep.
    /// </summary>
    private static async Task<Fields> ReadPlainFormAsync(HttpRequest request, int maxBytes)
    {
        // Room for the length declared and the end after it, so that it is not grown and copied as it is read.
        var body = ArrayPool<byte>.Shared.Rent((int)Math.Min(request.ContentLength ?? 4096, maxBytes) + 1);
        try
        {
            var length = 0;
            int read;
            while ((read = await request.Body.ReadAsync(body.AsMemory(length))) > 0)
            {
                length += read;
                if (length > maxBytes)
                    throw TooLarge(maxBytes);
                if (length == body.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(Math.Min(body.Length * 2, maxBytes + 1));
                    body.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(body);
                    body = larger;
                }
            }

            return FromForm(body.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(body);
        }
    }

    private static async Task<IFormCollection> ReadFormAsync(HttpRequest request, int maxBytes)
    {
        if (request.ContentType?.StartsWith(PlainForm, StringComparison.OrdinalIgnoreCase) == true)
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
        else if (MediaTypeHeaderValue.Parse(request.ContentType).Boundary is { Length: > 0 } boundary)
        {
            // The form reader turns what is no UTF-8 in a text part into U+FFFD, which would be stored, or signed, as text.
            request.EnableBuffering(maxBytes, maxBytes);
            await RequireUtf8Parts(request.Body, HeaderUtilities.RemoveQuotes(boundary).ToString());
            request.Body.Position = 0;
        }

        return await request.ReadFormAsync(new FormOptions { ValueCountLimit = MaxCount, MemoryBufferThreshold = maxBytes });
    }

    /// <summary>The body read into memory here, and no further.</summary>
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

    private enum Decoding
    {
        Done,
        NotUtf8,
        LeftToReader,
    }
}
