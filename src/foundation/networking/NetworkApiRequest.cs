using System.Collections;
using System.Globalization;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Networking;

/// <summary>
/// A form POST that is answered with {"error_code", "response", "error_msg" or "error_message"}.
/// An answer without "response" is a failure even when its code is 0, so never tell failure from success by the code.
/// </summary>
public class NetworkApiRequest(string url, JsonData? data, Block<JsonData>? onSuccess, FailBlock? onFail) : NetworkRequest(url, data, onFail)
{
    /// <summary>For a subclass that sets the address itself.</summary>
    public NetworkApiRequest(JsonData? data, Block<JsonData>? onSuccess, FailBlock? onFail) : this("", data, onSuccess, onFail) { }

    // Written on the thread that receives the answer, before the loop is handed it.
    private (WebAnswer Answer, JsonData Envelope)? read;

    public override IEnumerator Start() => Exchange(Unpack);

    /// <summary>
    /// Tells, on the thread that receives the answer, whether its "response" changes anything, so that one that does not reaches the
    /// callbacks at the next frame that comes anyway instead of waking the game. An answer that fails is always news.
    /// </summary>
    public void NewsWhen(Func<JsonData, bool> isNews) => IsNews = answer =>
    {
        var envelope = Read(answer);
        return envelope["error_code"].AsLong != 0 || !envelope["response"].HasValue || isNews(envelope["response"]);
    };

    protected override void Prepare()
    {
        Request = FilesData.Count == 0 ? EncodeSimpleData() : EncodeMultipartData();
        if (Request is not null)
            base.Prepare();
    }

    /// <summary>The answer's envelope, parsed once: where the answer was looked at as it arrived, the loop takes what that look read.</summary>
    private JsonData Read(WebAnswer answer)
    {
        if (read is { } known && ReferenceEquals(known.Answer, answer))
            return known.Envelope;
        var envelope = JsonData.Parse(answer.Text);
        read = (answer, envelope);
        return envelope;
    }

    private void Unpack(WebAnswer answer)
    {
        var envelope = Read(answer);
        var code = envelope["error_code"].AsLong;
        if (!envelope.HasValue)
            ProcessError(-1, "responseData is null");
        else if (code != 0 || !envelope["response"].HasValue)
            ProcessError(code, envelope["error_msg"].StringOr(envelope["error_message"].StringOr(null)));
        else
            onSuccess.SafeInvoke(envelope["response"]);
    }

    private WebCall? EncodeSimpleData()
    {
        var fields = new OrderedDictionary<string, string>();
        foreach (var (name, text) in ConvertTextData())
        {
            if (text is null)
            {
                Logger.Exception($"ArgumentNullException in NetworkApiRequest. url: {Url}; item.Key: {name}");
                return null;
            }

            fields[name] = text;
        }

        return WebCall.PostForm(Url, fields);
    }

    private WebCall EncodeMultipartData() => WebCall.PostMultipart(Url,
    [
        .. ConvertTextData().Select(field => new FormPart(field.Name, field.Text ?? "", "application/json")),
        .. FilesData.Select(file => new FormPart(file.Key, file.Value.Data, file.Value.Mime, file.Value.Name)),
    ]);

    private IEnumerable<(string Name, string? Text)> ConvertTextData() => Data.IsArray ? Elements("", Data) : MemberFields();

    private IEnumerable<(string Name, string? Text)> MemberFields()
    {
        foreach (var (key, value) in Data.Members)
        {
            if (value.IsArray)
            {
                foreach (var element in Elements(key, value))
                    yield return element;
            }
            else
            {
                // The servers expect the quotes inside an object's strings bare.
                yield return (key, value.IsObject ? value.ToString().Replace("\\\"", "\"", StringComparison.Ordinal) : value.AsString);
            }
        }
    }

    private static IEnumerable<(string Name, string? Text)> Elements(string key, JsonData array) =>
        array.Children.Select((element, index) => (string.Create(CultureInfo.InvariantCulture, $"{key}[{index}]"), element.StringOr(null)));
}
