using Vorlane.GameCore;
using Vorlane.GameCore.Networking;

namespace Vorlane.Clans.Networking;

/// <summary>A clans command. A text field given as absent stops it before anything is sent, with "request not prepared".</summary>
public sealed class ClanRequest(string url, JsonData? data, Block<JsonData> onAnswer, FailBlock? onFail)
    : NetworkApiRequest(url, data, onAnswer, onFail)
{
    private string? absentKey;

    public ClanRequest Text(string key, string? text)
    {
        if (text is null)
            absentKey ??= key;
        else
            AddRequestValue(key, text);
        return this;
    }

    public ClanRequest Value(string key, JsonData? value)
    {
        AddRequestValue(key, value);
        return this;
    }

    protected override void Prepare()
    {
        if (absentKey is null)
            base.Prepare();
        else
            Logger.Exception($"ArgumentNullException in NetworkApiRequest. url: {Url}; item.Key: {absentKey}");
    }
}
