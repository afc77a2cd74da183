using Vorlane.Game.Configs;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.Localization;
using static System.FormattableString;

namespace Analytics;

/// <summary>
/// The player's path through the stories, as analytics events. The reports read an event as a tree, so its values are
/// the keys of nested maps: {"story_name: x": {"episode_id: 0": null}}.
/// </summary>
public static class AnalyticsHelper
{
    /// <summary>What the reports call a story, whatever the player's language.</summary>
    public static string NameOf(StoryData story) =>
        VLGC.Features.Localization().Get(story.NameKey.Key, Modificator.ToLower, Language.English.Name);

    public static void SendStartEpisode(string name, int episodeId) => SendStoryEvent("start_episode", name, episodeId);

    public static void SendEndEpisode(string name, int episodeId) => SendStoryEvent("end_episode", name, episodeId);

    /// <param name="answerId">The answer's position among those shown, from 1.</param>
    public static void SendAnswerChoose(string name, int episodeId, int screenId, int answerId, int price) =>
        SendStoryEvent("answer_choose", name, episodeId, ("screen_id", screenId), ("answer_id", answerId), ("price", price));

    /// <param name="clothesId">The outfit's index in its set, from 0.</param>
    public static void SendClothesChoose(string name, int episodeId, int screenId, int clothesId, int price) =>
        SendStoryEvent("clothes_choose", name, episodeId, ("screen_id", screenId), ("clothes_id", clothesId), ("price", price));

    public static void SendNextScreen(string name, int episodeId, int screenId) =>
        SendStoryEvent("next_screen", name, episodeId, ("screen_id", screenId));

    public static void SendFirstLoading() => Send("first_loading_end", []);

    private static void SendStoryEvent(string eventName, string name, int episodeId, params (string Item, int Value)[] details) =>
        Send(eventName, [$"story_name: {name}", .. details.Prepend((Item: "episode_id", Value: episodeId)).Select(Key)]);

    private static string Key((string Item, int Value) level) => Invariant($"{level.Item}: {level.Value}");

    private static void Send(string eventName, string[] path)
    {
        if (VLGC.Features.Analytics() is not { } analytics)
            return;

        var parameters = analytics.CreateDictionaryParameters(addBasicParameters: true);
        if (path is [var first, .. var rest])
            parameters[first] = Nest(rest);
        analytics.SendEvent(eventName, parameters);
    }

    private static Dictionary<string, object?>? Nest(string[] path) => path is [var first, .. var rest] ? new() { [first] = Nest(rest) } : null;
}
