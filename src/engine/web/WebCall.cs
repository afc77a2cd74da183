using System.Globalization;

namespace Vorlane.Engine;

/// <summary>
/// One HTTP exchange. It is carried out off the main thread and answered on it, always in a later frame; it never throws
/// and never retries. Await <see cref="Send"/>, or yield it from a routine and then read <see cref="Answer"/>.
/// </summary>
public sealed class WebCall
{
    private readonly HttpContent? form;
    private readonly string? targetFile;
    private Task<WebAnswer>? sent;
    private volatile float progress;

    private WebCall(string address, HttpContent? form = null, string? targetFile = null)
    {
        Address = address;
        this.form = form;
        this.targetFile = targetFile;
    }

    /// <summary>A full http or https address, or one starting with "/" on <see cref="Web.Server"/>.</summary>
    public string Address { get; }

    /// <summary>Real seconds that the whole exchange may take; 0 for no limit.</summary>
    public double TimeoutSeconds { get; set; } = 60;

    /// <summary>The share of the body that has arrived, from 0 to 1.</summary>
    public float Progress => progress;

    public bool IsDone => Answer is not null;

    /// <summary>Null until the call is done.</summary>
    public WebAnswer? Answer => sent is { IsCompleted: true } ? sent.Result : null;

    public static WebCall Get(string address) => new(address);

    /// <summary>A GET whose body goes to a file. A call that fails leaves the file as it was.</summary>
    public static WebCall Download(string address, string file) => new(address, targetFile: file);

    /// <summary>A POST of a URL-encoded form, its fields in the given order.</summary>
    public static WebCall PostForm(string address, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(address, new FormUrlEncodedContent(fields));

    public static WebCall PostMultipart(string address, IEnumerable<FormPart> parts)
    {
        var form = new MultipartFormDataContent();
        foreach (var part in parts)
        {
            var content = new ByteArrayContent(part.Data);
            content.Headers.TryAddWithoutValidation("Content-Type", part.ContentType);
            if (part.FileName is null)
                form.Add(content, part.Name);
            else
                form.Add(content, part.Name, FitForHeader(part.FileName));
        }

        return new WebCall(address, form);
    }

    /// <summary>Starts the exchange; asking again gives the same task.</summary>
    public Task<WebAnswer> Send() => sent ??= GameLoop.Track(Task.Run(Exchange));

    // A player may have typed the name, and the header refuses a blank one, quotes and line breaks.
    private static string FitForHeader(string fileName) => string.IsNullOrWhiteSpace(fileName)
        ? "_"
        : string.Concat(fileName.Select(letter => letter is '"' or '\\' || char.IsControl(letter) ? '_' : letter));

    private async Task<WebAnswer> Exchange()
    {
        using var deadline = new CancellationTokenSource();
        try
        {
            var address = await Web.Resolve(Address).ConfigureAwait(false);
            if (TimeoutSeconds > 0)
                deadline.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));

            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = form };
            using var response = await Web.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                .ConfigureAwait(false);
            return await Receive(response, deadline.Token).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the caller is waiting for an answer.
            return WebAnswer.None(deadline.IsCancellationRequested ? "Request timed out" : exception.Message);
        }
    }

    private async Task<WebAnswer> Receive(HttpResponseMessage response, CancellationToken deadline)
    {
        var status = (int)response.StatusCode;
        if (response.IsSuccessStatusCode && targetFile is not null)
        {
            await SaveTo(targetFile, response.Content, deadline).ConfigureAwait(false);
            return new WebAnswer(status, null, []);
        }

        using var body = new MemoryStream();
        await Copy(response.Content, body, deadline).ConfigureAwait(false);
        var error = response.IsSuccessStatusCode ? null : string.Create(CultureInfo.InvariantCulture, $"HTTP {status} {response.ReasonPhrase}");
        return new WebAnswer(status, error, body.ToArray());
    }

    private async Task SaveTo(string file, HttpContent content, CancellationToken deadline)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var draft = $"{file}.{Path.GetRandomFileName()}.part";
        try
        {
            using (var stream = File.Create(draft))
            {
                await Copy(content, stream, deadline).ConfigureAwait(false);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private async Task Copy(HttpContent content, Stream target, CancellationToken deadline)
    {
        var expected = content.Headers.ContentLength ?? 0;
        using var source = await content.ReadAsStreamAsync(deadline).ConfigureAwait(false);
        var buffer = new byte[16 * 1024];
        while (await source.ReadAsync(buffer, deadline).ConfigureAwait(false) is > 0 and var count)
        {
            target.Write(buffer, 0, count);
            if (expected > 0)
                progress = Math.Min(1, (float)target.Position / expected);
        }

        progress = 1;
    }
}
