namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>The templates of the world chat's two kinds of post.</summary>
public sealed record GlobalChatMessagePrefabsContainer
{
    public Func<GlobalMessage>? GlobalMessage { get; init; }

    public Func<GlobalClanMessage>? ClanMessage { get; init; }
}
