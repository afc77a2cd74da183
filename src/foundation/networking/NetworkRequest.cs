using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Networking;

/// <summary>An attachment of a request.</summary>
public sealed record NetworkFileData(byte[] Data, string Name, string Mime);

/// <summary>
/// One exchange with a server. Fill it, then have a component run the routine of <see cref="Start"/>, once:
/// it ends in exactly one of the two callbacks and never retries.
/// </summary>
public abstract class NetworkRequest(string url, JsonData? data, FailBlock? onFail)
{
    private readonly OrderedDictionary<string, NetworkFileData> filesData = [];

    /// <summary>The request's values, by field name.</summary>
    public JsonData Data { get; } = data is { HasValue: true } ? data : new JsonData();

    public IReadOnlyDictionary<string, NetworkFileData> FilesData => filesData;

    public bool Prepared { get; private set; }

    /// <summary>In seconds.</summary>
    public int RequestTimeout { get; set; } = 10;

    /// <summary>
    /// For a question asked again and again: tells, on the thread that receives it, whether an answer with a good status changes
    /// anything; one that does not reaches the callbacks at the next frame that comes anyway instead of waking the game.
    /// </summary>
    protected Func<WebAnswer, bool>? IsNews { get; set; }

    protected string Url { get; set; } = url;

    /// <summary>The engine's call, which <see cref="Prepare"/> builds.</summary>
    protected WebCall? Request { get; set; }

    public abstract IEnumerator Start();

    /// <summary>Sets a field. A value that is absent or null is skipped.</summary>
    public void AddRequestValue(string key, JsonData? value)
    {
        if (value is { HasValue: true })
            Data[key] = value;
    }

    /// <summary>Appends a value that has no name; as a field it is named by its position.</summary>
    public void AddRequestValue(JsonData? value)
    {
        if (!Data.IsArray)
            AddRequestValue(FormattableString.Invariant($"{Data.Count}"), value);
        else if (value is { HasValue: true })
            Data.Add(value);
    }

    /// <summary>Attaches a file, which makes the form a multipart one. Each key may be added once.</summary>
    public void AddRequestValue(string? key, byte[] fileData, string name, string mime)
    {
        if (key is not null)
            filesData.Add(key, new NetworkFileData(fileData, name, mime));
    }

    /// <summary>An override sets <see cref="Request"/> and calls the base; one that cannot build the call leaves the base out.</summary>
    protected virtual void Prepare() => Prepared = true;

    /// <summary>An override must call the base, which invokes the failure callback.</summary>
    protected virtual void ProcessError(long code, string? message) => onFail.SafeInvoke(code, message);

    /// <summary>
    /// Prepares, sends and waits. An answer with a good status goes to <paramref name="onAnswer"/>, and everything else to
    /// <see cref="ProcessError"/>.
    /// </summary>
    protected IEnumerator Exchange(Block<WebAnswer> onAnswer)
    {
        if (!TryPrepare(out var call))
            yield break;

        call.TimeoutSeconds = RequestTimeout;
        call.IsNews = IsNews;
        var sent = call.Send();
        yield return sent;

        if (sent.Result.IsSuccess)
            onAnswer(sent.Result);
        else
            ProcessError(sent.Result.Status, sent.Result.Error);
    }

    private bool TryPrepare([NotNullWhen(true)] out WebCall? call)
    {
        if (!Prepared)
            Prepare();

        call = Prepared ? Request : null;
        if (!Prepared)
        {
            ProcessError(-1, "request not prepared");
        }
        else if (call is null)
        {
            // Names only: the values include the API key.
            Logger.Exception($"NullReferenceException in NetworkApiRequest. url: {Url}; data: {string.Join(", ", Data.Keys)}");
            ProcessError(-1, "request is null");
        }

        return call is not null;
    }
}
