using Vorlane.Clans.Controller.Chat;
using Vorlane.Clans.Controller.Chat.Filters;
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Model.Stickers;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;

namespace Vorlane.Clans;

/// <summary>The chats' part of the clans: the stickers and the world chat as modules, and the views and settings the chats read.</summary>
public static class ChatRoom
{
    public static ClanRooms RegisterChat(this ClanRooms rooms) => rooms
        .Build<IStickersStorage, StickersStorage>(modules => new StickersStorage(modules.Core, modules.Features.Localization(),
            modules.Features.Notifications(), modules.Features.Alerts(), modules.Settings.Parameters.StickersPacksStorageConfig))
        .Build<IGlobalChat, GlobalChat>(modules => new GlobalChat(modules.Core, modules.Chronometer, modules.Settings.Parameters.GlobalChat))
        .Put(ClanChatMessageTemplates.Default)
        .Put(GlobalChatMessageTemplates.Default)
        .Put<Func<FeedFiltersConfiguration>>(FeedFiltersConfiguration.Default)
        .Put<Func<IFeedCustomActionProvider>>(() => new FeedCustomActionController());

    extension(ClansConfiguration configuration)
    {
        /// <summary>The views of the clan chat's entries, one template for each kind that has one.</summary>
        public ClanChatMessagePrefabsContainer ClanChatMessages => configuration.Rooms.Need<ClanChatMessagePrefabsContainer>();

        /// <summary>The views of the world chat's posts.</summary>
        public GlobalChatMessagePrefabsContainer GlobalChatMessages => configuration.Rooms.Need<GlobalChatMessagePrefabsContainer>();

        /// <summary>The world chat's background in a landscape game; a portrait game, like this one, needs none.</summary>
        public GlobalChatConfiguration? GlobalChatConfiguration => configuration.Rooms.Get<GlobalChatConfiguration>();

        /// <summary>Makes the chat's filters; each chat keeps its own, as they hold the player's choices.</summary>
        public Func<FeedFiltersConfiguration> FeedFilterConfiguration => configuration.Rooms.Need<Func<FeedFiltersConfiguration>>();

        /// <summary>Makes the provider of the game's own buttons under the chat, a fresh one for each chat.</summary>
        public Func<IFeedCustomActionProvider> FeedCustomActionController => configuration.Rooms.Need<Func<IFeedCustomActionProvider>>();
    }

    private static T Need<T>(this ClanRooms rooms) where T : class =>
        rooms.Get<T>() ?? throw new InvalidOperationException($"The clans' chat is not registered: no {typeof(T).Name}.");
}
