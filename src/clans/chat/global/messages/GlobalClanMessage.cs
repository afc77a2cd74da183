using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Settings;
using Vorlane.GameServer;
using Vorlane.Clans.Model.Timeline.Global;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>A member's advertisement of his clan: the clan's card, which opens the clan. The words that came with it are not shown.</summary>
public sealed class GlobalClanMessage : GlobalChatMessage
{
    public override GlobalChatFeedItemType MessageType => GlobalChatFeedItemType.ClanMessage;

    public required GlobalChatClanCell ClanView { get; init; }

    public override void Inject(ChatCommandHandler<GlobalChatFeedItemType>? commandHandler, PlayerProfileCache? profileCache, ClanFullSettings? settings, ClanCore? core)
    {
        ClanView.SetData(null);
        base.Inject(commandHandler, profileCache, settings, core);
        if (core is not null)
            ClanView.Inject(clan => commandHandler?.OpenClanInfo(clan), core, core.ClanIcons, settings?.ScoreIconPack);
    }

    /// <summary>What the member wrote with the card, above it; hidden when nothing was.</summary>
    public EmojiText? Words { get; init; }

    /// <summary>What holds <see cref="Words"/>, shown only with them.</summary>
    public SceneObject? WordsBubble { get; init; }

    public override void SetItem(GlobalChatFeedItem? item)
    {
        ClanView.SetData(item?.FeedInfo);
        var text = item?.FeedInfo.Message;
        Words?.SetText(string.IsNullOrWhiteSpace(text) ? "" : text);
        WordsBubble?.Active = !string.IsNullOrWhiteSpace(text);
    }
}
