using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Model.Stickers;

namespace Vorlane.Clans;

/// <summary>The chats' modules as the classes that <see cref="ChatRoom"/> registers, read back from the state.</summary>
public static class ChatModules
{
    extension(IState state)
    {
        /// <summary>The stickers, when the module is on.</summary>
        public StickersStorage? Stickers => state.StickersStorage as StickersStorage;

        /// <summary>The world and region chat, when the module is on.</summary>
        public GlobalChat? WorldChat => state.GlobalChat as GlobalChat;
    }
}
