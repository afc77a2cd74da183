using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Settings;
using Vorlane.GameServer;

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

    public override void SetItem(GlobalChatFeedItem? item) => ClanView.SetData(item?.FeedInfo);
}
