/*
 * Relays events to the SDK held by FacebookService, and activates the app there at the start and
 * on each resume. Events with parameters first pass through LogStandardEvent, which may send a
 * second, standard event beside the original.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Analytics;

/// <summary>Sends events to the social network's SDK, a few of them also as that SDK's standard events, which campaigns can aim at.</summary>
public sealed class FacebookAnalytics : AnalyticsService
{
    public override string ConfigKey => "";

    private static ISocialSdk Sdk => FacebookService.Instance.Sdk;

    public override void Init(JsonData config) => ResumeApp();

    public override void ResumeApp() => FacebookService.Instance.InitAndRun(Sdk.ActivateApp);

    public override void SendEvent(string name, Dictionary<string, object?> parameters)
    {
        LogStandardEvent(name);
        // Copies the parameters because the SDK's dictionary takes no null values: a null country
        // goes out as the text "null".
        Sdk.LogAppEvent(name, parameters.ToDictionary(pair => pair.Key, pair => pair.Value ?? "null"));
    }

    public override void SendEvent(string name) => Sdk.LogAppEvent(name);

    private static void LogStandardEvent(string name)
    {
        switch (name)
        {
            // CheckDefaultEvents builds this name from the day number. Its other days, such as 3
            // or 14, match no case and go out only under their own names.
            case "open_game_in_2_days":
                Sdk.LogAppEvent("fb_mobile_complete_registration", new() { ["fb_registration_method"] = "2 Days" });
                break;
            case "open_game_in_7_days":
                Sdk.LogAppEvent("fb_mobile_achievement_unlocked", new() { ["fb_description"] = "7 Days" });
                break;
            case "ads_view":
                Sdk.LogAppEvent("fb_mobile_level_achieved");
                break;
            case "tutorial_completed":
                Sdk.LogAppEvent("fb_mobile_tutorial_completion");
                break;
        }
    }
}
