using Vorlane.GameCore.Features.Chronometer;

namespace Vorlane.Clans.Model.GlobalChat;

public interface IGlobalChatState
{
    event Block<long>? OnMessagesCountChanged;

    event Block? OnNextMessageTimeChanged;

    GlobalChatConfig Config { get; }

    int MessagesCount { get; }

    long NextMessageTime { get; }
}

/// <summary>What the world chat keeps across restarts: the introduction, the pacing and the counts of posts.</summary>
public sealed class GlobalChatState(ChronometerFeature chronometer, GlobalChatConfig config) : IGlobalChatState
{
    private int messagesCount;
    private long nextMessageTime;

    public event Block<long>? OnMessagesCountChanged;

    public event Block? OnNextMessageTimeChanged;

    public GlobalChatConfig Config => config;

    public ChronometerFeature Chronometer => chronometer;

    public bool Introduced { get; set; }

    /// <summary>A balance of messages that only the introduction adds to; nothing depends on it.</summary>
    public int MessagesCount
    {
        get => messagesCount;
        set
        {
            if (messagesCount == value)
                return;
            messagesCount = value;
            OnMessagesCountChanged.SafeInvoke(value);
        }
    }

    /// <summary>Unix seconds of the verified clock before which the player may not post again; 0 when never set.</summary>
    public long NextMessageTime
    {
        get => nextMessageTime;
        set
        {
            if (nextMessageTime == value)
                return;
            nextMessageTime = value;
            OnNextMessageTimeChanged.SafeInvoke();
        }
    }

    public int TextMessagesSentCount { get; set; }

    public int ClanMessagesSentCount { get; set; }

    public JsonData ToJson() => new()
    {
        ["msg_cnt"] = messagesCount,
        ["nxt_msg_time"] = nextMessageTime,
        ["intrdc"] = Introduced,
        ["txt_mssgs_snt_cnt"] = TextMessagesSentCount,
        ["cln_mssgs_snt_cnt"] = ClanMessagesSentCount,
    };

    /// <summary>Sets the fields without raising anything; a missing or empty node leaves them as they are.</summary>
    public void FromJson(JsonData json)
    {
        if (json.Count == 0)
            return;
        messagesCount = json["msg_cnt"].AsInt;
        nextMessageTime = json["nxt_msg_time"].AsLong;
        Introduced = json["intrdc"].AsBool;
        TextMessagesSentCount = json["txt_mssgs_snt_cnt"].AsInt;
        ClanMessagesSentCount = json["cln_mssgs_snt_cnt"].AsInt;
    }
}
