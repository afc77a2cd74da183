using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Json;

namespace Vorlane.Testing;

/// <summary>The backend's stage with analytics on it, for a player in the US. Events are read back from the SDK stand-in's journal.</summary>
public abstract class EngagementStage : BackendStage
{
    private int taken;

    protected EngagementStage() => Device.Country = "US";

    protected static AnalyticsFeature Analytics => Features.Analytics()!;

    /// <summary>What a stand-in has been asked, each as its action and its details.</summary>
    protected static List<string> Calls(string service) =>
        [.. Journal.Read().Where(entry => entry.Service == service).Select(entry => $"{entry.Action} {Plain(JsonData.From(entry.Details))}".Trim())];

    protected static void ConnectGame() => Features.CoreDefaults().ConnectWithGame(BareGameAdapter.Create(), Analytics);

    /// <summary>Has the backend deliver this configuration file from the next launch on.</summary>
    /// <summary>As a server that checks nothing would: a test may stage a broken file.</summary>
    protected void Publish(string file, string text) => Server.Operator.PublishPack(new Dictionary<string, string> { [file] = text }, check: false);

    protected void LaunchWithAnalytics(Func<IAppEvents, Feature[]>? others = null) => Launch(events =>
        [new AnalyticsFeature(new() { Analytics = [new AppMetricaAnalytics(), new FacebookAnalytics()] }, events), .. others?.Invoke(events) ?? []]);

    /// <summary>The events since the last call, each as its name and its parameters, without the basic ones.</summary>
    protected List<string> TakeEvents()
    {
        var fresh = Journal.Read().Where(entry => entry is { Service: ProfileAnalyticsSdk.Service, Action: "event" }).Skip(taken).ToList();
        taken += fresh.Count;
        return [.. fresh.Select(entry => JsonData.From(entry.Details)).Select(Describe)];

        static string Describe(JsonData sent) => string.Join(' ', sent["parameters"].Members
            .Where(pair => pair.Key is not ("player_id" or "config_version"))
            .Select(pair => $"{pair.Key}={Plain(pair.Value)}")
            .Prepend(sent["name"].AsString));
    }

    protected List<string> TakeEventNames() => [.. TakeEvents().Select(line => line.Split(' ')[0])];

    // Single quotes keep the expected lines readable, and still tell a text from a number.
    private static string Plain(JsonData value) => value.HasValue ? value.ToString().Replace('"', '\'') : "";
}
