using Vorlane.Game.Offers;
using Vorlane.GameCore.Json;
using Vorlane.Offers;

namespace Vorlane.Game.Configs.Models;

/// <summary>The game's own kinds of trigger, after the engine's. Only the first has a trigger class.</summary>
public enum OfferTriggerType
{
    StoryChapterEnd = 12,
    LossesInRow = 13,
    SessionsCount = 14,
}

/// <summary>Fires while exactly so many chapters have been passed, over all stories.</summary>
public sealed class StoryChapterEndOfferTrigger(int chaptersPassed)
    : OfferTrigger((Vorlane.Offers.OfferTriggerType)OfferTriggerType.StoryChapterEnd)
{
    internal const string Key = "chaptersPassed";

    public int ChaptersPassed => chaptersPassed;

    public override bool TriggersOnEvent(OfferTriggerEvent? triggerEvent) =>
        triggerEvent is StoryChapterEndTriggerEvent ended && ended.ChaptersPassed == chaptersPassed;

    public override JsonData ToJson()
    {
        var node = base.ToJson();
        node[Key] = chaptersPassed;
        return node;
    }
}
