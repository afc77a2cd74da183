using Vorlane.Clans.Analytics;
using Vorlane.Clans.Modules;
using Vorlane.GameCore.Features.Chronometer;

namespace Vorlane.Clans.Model.GlobalChat;

/// <summary>
/// The world and region chat's side of the clans: its introduction, the pace of posting and the counts of posts. The posts themselves
/// go through <see cref="ClanCore"/>, which calls back here after each one the server took.
/// </summary>
public sealed class GlobalChat(ClanCore core, ChronometerFeature chronometer, GlobalChatConfig config) : ClanModule, IGlobalChat
{
    private readonly GlobalChatState state = new(chronometer, config);

    public override string SaveKey => "glbcht";

    public ClanCore Core => core;

    public IGlobalChatState State => state;

    public GlobalChatConfig Config => config;

    public long MessagesCount => state.MessagesCount;

    public bool Introduced => state.Introduced;

    public long NextMessageTime => state.NextMessageTime;

    public int TextMessagesSentCount => state.TextMessagesSentCount;

    public int ClanMessagesSentCount => state.ClanMessagesSentCount;

    /// <summary>Seconds until the next post is allowed; 0 or less when it is allowed now.</summary>
    public long TimeTillNextMessage => state.NextMessageTime - chronometer.ActualTime;

    public void SetIntroduced()
    {
        state.Introduced = true;
        state.MessagesCount += config.IntroduceFreeMessages;
    }

    /// <summary>After each post the server took, a text or an advertisement: the next may follow after the send interval.</summary>
    public void DecreaseMessagesCount() => state.NextMessageTime = chronometer.ActualTime + config.SendMessageInterval;

    public void IncrementSentTextMessages() =>
        AnalyticsExtension.AddGlobalMessagesCountToUserProfile(core.State.Analytics, ++state.TextMessagesSentCount);

    public void IncrementSentClanMessages() =>
        AnalyticsExtension.AddGlobalClanMessagesCountToUserProfile(core.State.Analytics, ++state.ClanMessagesSentCount);

    public override JsonData ToJson() => state.ToJson();

    public override void FromJson(JsonData data) => state.FromJson(data);
}
