using System.Collections;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Networking;

/// <summary>A GET with the values as its query. Unlike a POST, an answer without "response" succeeds, with an absent node.</summary>
public class NetworkGetRequest(string url, JsonData? data, Block<JsonData>? onSuccess, FailBlock? onFail) : NetworkRequest(url, data, onFail)
{
    /// <summary>For a subclass that sets the address itself.</summary>
    public NetworkGetRequest(JsonData? data, Block<JsonData>? onSuccess, FailBlock? onFail) : this("", data, onSuccess, onFail) { }

    public override IEnumerator Start() => Exchange(Unpack);

    protected override void Prepare()
    {
        base.Prepare();
        Request = WebCall.Get(GenerateUrl());
    }

    private string GenerateUrl() => Url + string.Concat(Data.Members.Select((member, index) =>
        $"{(index == 0 ? '?' : '&')}{Uri.EscapeDataString(member.Key)}={Uri.EscapeDataString(member.Value.AsString)}"));

    private void Unpack(WebAnswer answer)
    {
        var envelope = JsonData.Parse(answer.Text);
        var code = envelope["error_code"].AsLong;
        if (envelope is { IsObject: false, IsArray: false })
            ProcessError(-1, "responseData is null");
        else if (code != 0 || envelope["response"].IsNull)
            ProcessError(code, envelope["error_message"].AsString);
        else
            onSuccess.SafeInvoke(envelope["response"]);
    }
}
