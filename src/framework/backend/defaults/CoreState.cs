using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.CoreDefaults;

/// <summary>The saved part of the core defaults: how many sessions there were, and the version of the first.</summary>
internal sealed class CoreState
{
    private const string SessionCountKey = "sncnt";
    private const string StartVersionKey = "strt_vrsn";

    public PLong SessionCount { get; set; } = 1;

    public string StartVersion { get; private set; } = "";

    public JsonData ToJson() => new() { [SessionCountKey] = SessionCount, [StartVersionKey] = StartVersion };

    public void FromJson(JsonData node)
    {
        // The servers and the analytics know this build by its phone platform's name.
        StartVersion = node[StartVersionKey].AsString is { Length: > 0 } version ? version : $"{Application.Version} (Android)";
        if (node.Count > 0)
            SessionCount = node[SessionCountKey].AsPLong;
    }
}
