using Vorlane.Offers;

namespace Vorlane.Game.Offers;

/// <summary>Raised at the start and after every counted chapter.</summary>
public sealed class StoryChapterEndTriggerEvent(int chaptersPassed) : OfferTriggerEvent
{
    public int ChaptersPassed => chaptersPassed;
}

/// <summary>Raised once, at the start. No trigger listens for it yet.</summary>
public sealed class SessionCountTriggerEvent(long sessionCount) : OfferTriggerEvent
{
    public long SessionCount => sessionCount;
}

/// <summary>Never raised: a story cannot be lost.</summary>
public sealed class LossesInRowTriggerEvent(int lossCount) : OfferTriggerEvent
{
    public int LossCount => lossCount;
}
