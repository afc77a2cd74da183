using System.Buffers;
using System.Globalization;

namespace Vorlane.Engine;

/// <summary>
/// One HTTP exchange. It is carried out off the main thread and answered on it, always in a later frame; it never throws
/// and never retries. Await <see cref="Send"/>, or yield it from a routine and then read <see cref="Answer"/>.
/// </summary>
public sealed class WebCall
{
    private const string TimedOut = "Request timed out";
    private const int CopyBuffer = 16 * 1024;

    // Beyond this an answer grows as it arrives, whatever length it tells: a length told is not yet a body received.
    private const int MaxToldLength = 1024 * 1024;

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

    /// <summary>Real seconds after which a download that has stopped moving is given up, however long it may take in all.</summary>
    public double StallSeconds { get; set; } = 10;

    /// <summary>
    /// For a question asked again and again: tells, on the thread that receives it, whether an answer changes anything that the game
    /// shows. One that does not is handed to the loop at the next frame that comes for anything else, without waking the game; a failed
    /// call always is news.
    /// </summary>
    public Func<WebAnswer, bool>? IsNews { get; set; }

    /// <summary>The share of the body that has arrived, from 0 to 1.</summary>
    public float Progress => progress;

    public bool IsDone => Answer is not null;

    /// <summary>Null until the call is done.</summary>
    public WebAnswer? Answer => sent is { IsCompleted: true } ? sent.Result : null;

    private double LongestSilence =>
        Math.Min(TimeoutSeconds > 0 ? TimeoutSeconds : double.MaxValue, targetFile is null ? double.MaxValue : StallSeconds);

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
    public Task<WebAnswer> Send() => sent ??= HeldBack(Tracked(Web.IsAnsweredInside ? CallThread.Run(Exchange) : Task.Run(Exchange)));

    // A player may have typed the name, and the header refuses a blank one, quotes and line breaks.
    private static string FitForHeader(string fileName) => string.IsNullOrWhiteSpace(fileName)
        ? "_"
        : string.Concat(fileName.Select(letter => letter is '"' or '\\' || char.IsControl(letter) ? '_' : letter));

    private Task<WebAnswer> Tracked(Task<WebAnswer> exchange) =>
        GameLoop.Track(exchange, IsNews is { } isNews ? (WebAnswer answer) => !answer.IsSuccess || isNews(answer) : null);

    private Task<WebAnswer> HeldBack(Task<WebAnswer> answer)
    {
        return Lag.Network?.Invoke(Address) is > 0 and var lag ? Late(LongestSilence) : answer;

        async Task<WebAnswer> Late(double limit)
        {
            await Wait.RealSeconds(Math.Min(lag, limit));
            return lag < limit ? await answer : WebAnswer.None(TimedOut);
        }
    }

    private async Task<WebAnswer> Exchange()
    {
        using var limit = new CancellationTokenSource();
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(limit.Token);
        Uri? address = null;
        try
        {
            // The time limit holds from the start: a server inside the game that never finishes starting is a call that times out.
            using var timing = TimeoutSeconds > 0 && Lag.Network is null ? Limit(limit, TimeSpan.FromSeconds(TimeoutSeconds)) : null;
            address = await Web.Resolve(Address, deadline.Token).ConfigureAwait(false);
            WatchForStall(deadline);

            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = form };
            using var response = await Web.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                .ConfigureAwait(false);
            return await Receive(response, deadline).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            if (address is not null)
                DistrustedServers.Failed(address, exception);
            // Whatever went wrong, the caller is waiting for an answer.
            return WebAnswer.None(deadline.IsCancellationRequested ? TimedOut : exception.Message);
        }
    }

    // The calls to a server inside the game are timed by the thread that carries them, which wakes for each call anyway: a timer
    // armed for each would wake the runtime's timer thread, as the soonest of its timers, every time.
    private static IDisposable? Limit(CancellationTokenSource limit, TimeSpan time)
    {
        if (Web.IsAnsweredInside)
            return CallThread.CancelAfter(limit, time);
        limit.CancelAfter(time);
        return null;
    }

    private void WatchForStall(CancellationTokenSource deadline)
    {
        if (targetFile is not null && Lag.Network is null)
            deadline.CancelAfter(TimeSpan.FromSeconds(StallSeconds));
    }

    private async Task<WebAnswer> Receive(HttpResponseMessage response, CancellationTokenSource deadline)
    {
        var status = (int)response.StatusCode;
        if (response.IsSuccessStatusCode && targetFile is not null)
        {
            await SaveTo(targetFile, response.Content, deadline).ConfigureAwait(false);
            return new WebAnswer(status, null, []);
        }

        // An answer whose length is told is read into an array of that length, which becomes the answer's body as it is.
        var told = response.Content.Headers.ContentLength is > 0 and <= MaxToldLength and var length ? (int)length : 0;
        using var body = new MemoryStream(told);
        await Copy(response.Content, body, deadline).ConfigureAwait(false);
        var error = response.IsSuccessStatusCode ? null : string.Create(CultureInfo.InvariantCulture, $"HTTP {status} {response.ReasonPhrase}");
        return new WebAnswer(status, error, body.Length == body.Capacity ? body.GetBuffer() : body.ToArray());
    }

    private async Task SaveTo(string file, HttpContent content, CancellationTokenSource deadline)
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

    private async Task Copy(HttpContent content, Stream target, CancellationTokenSource deadline)
    {
        var expected = content.Headers.ContentLength ?? 0;
        using var source = await content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
        var buffer = ArrayPool<byte>.Shared.Rent(CopyBuffer);
        try
        {
            while (await source.ReadAsync(buffer.AsMemory(0, CopyBuffer), deadline.Token).ConfigureAwait(false) is > 0 and var count)
            {
                WatchForStall(deadline);
                target.Write(buffer, 0, count);
                if (expected > 0)
                    progress = Math.Min(1, (float)target.Position / expected);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        progress = 1;
    }
}
