using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Model.GlobalChat;

namespace Vorlane.Clans.Model.Timeline.Global;

/// <summary>A post, with the clan its writer is in, or the clan it advertises, as that clan is now.</summary>
public sealed class GlobalChatFeedItem : FeedItem<GlobalChatFeedItemType>
{
    public GlobalChatFeedItem(JsonData record) : base(record)
    {
        FeedType = (GlobalChatFeedItemType)record["type"].AsInt;
        ClanId = record["clan_id"].LongOr(-1);
        ClanTitle = record["clan_title"].StringOr(null);
        ClanIcon = IconText(record["clan_icon"]);
        FeedInfo = new GlobalChatFeedInfo(FeedType, record["message"]);
        ClanDeletedValue = record["clan_deleted"].AsInt;
    }

    /// <summary>-1 for a writer in no clan.</summary>
    public long ClanId { get; }

    public string? ClanTitle { get; }

    /// <summary>The icon's JSON, as text.</summary>
    public string? ClanIcon { get; }

    public GlobalChatFeedInfo FeedInfo { get; }

    /// <summary>1 once the advertised clan has been disbanded.</summary>
    public int ClanDeletedValue { get; }

    public bool UserInClan => ClanId != -1;

    public bool ClanDeleted => ClanDeletedValue == 1;

    public override bool IsTextMessage() => FeedType == GlobalChatFeedItemType.GlobalMessage;

    /// <summary>The server writes an icon as JSON inside a string; one written as an object is read the same.</summary>
    internal static string? IconText(JsonData icon) => icon.IsObject ? icon.ToString() : icon.StringOr(null);
}

/// <summary>What a post says: a text, or the advertised clan's card.</summary>
public sealed class GlobalChatFeedInfo
{
    public GlobalChatFeedInfo(GlobalChatFeedItemType type, JsonData info)
    {
        if (type == GlobalChatFeedItemType.GlobalMessage)
        {
            Message = info["message"].StringOr(null);
        }
        else if (type == GlobalChatFeedItemType.ClanMessage)
        {
            Message = info["text"].StringOr(null);
            ClanId = info["clan_id"].LongOr(-1);
            ClanTitle = info["title"].StringOr(null);
            ClanIcon = GlobalChatFeedItem.IconText(info["icon"]);
            ClanCountry = info["country"].StringOr(null);
            ClanAmountUsers = info["amount_users"].IntOr(-1);
            ClanLocalPlace = info["local_place"].IntOr(-1);
            ClanJoinRequirement = info["join_requirement"].LongOr(-1);
        }
    }

    public string? Message { get; }

    public long ClanId { get; } = -1;

    public string? ClanTitle { get; }

    public string? ClanIcon { get; }

    /// <summary>A country code, which is also the key of the country's name.</summary>
    public string? ClanCountry { get; }

    public int ClanAmountUsers { get; } = -1;

    public int ClanLocalPlace { get; } = -1;

    /// <summary>The score a player needs to join; -1 when the post does not say.</summary>
    public long ClanJoinRequirement { get; } = -1;
}
