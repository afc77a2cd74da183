/*
 * Checks how ClanModulesFactory and ClansConfiguration answer for rooms that are or are not
 * registered, without launching a game. Configuration wraps a set of rooms in a minimal
 * configuration, and Settings wraps that with empty parameters for the factory. The nulls passed
 * along work only because these tests do not reach the code that would use them.
 */
using Vorlane.Clans.Controller.Chat.Messages;
using Vorlane.Clans.Modules;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Json;
using Vorlane.UI;

namespace Vorlane.Clans.Tests;

/// <summary>The core builds what the rooms registered, and names what is missing.</summary>
public sealed class ClanRoomsTests
{
    /// <summary>
    /// Each name must match the wording of the factory's refusal, since the test looks for it in
    /// the message.
    /// </summary>
    private static readonly (string Name, Func<ClanModulesFactory, bool, object?> Create)[] Modules =
    [
        ("clan badges", (factory, on) => factory.CreateClanBadgesModule(on)),
        ("player badges", (factory, on) => factory.CreateUserBadgesModule(on)),
        ("stickers", (factory, on) => factory.CreateStickersModule(on)),
        ("resource sharing", (factory, on) => factory.CreateWarehouseModule(on)),
        ("world chat", (factory, on) => factory.CreateGlobalChatModule(on)),
        ("perks", (factory, on) => factory.CreatePerksModule(on)),
        ("clan events", (factory, on) => factory.CreateEventsModule(on)),
    ];

    [Fact]
    public void A_module_switched_on_that_no_room_builds_is_refused_by_name_and_one_switched_off_is_not_asked_for()
    {
        var factory = new ClanModulesFactory(null!, Settings(new ClanRooms()), null!, null!);
        Assert.All(Modules, module =>
        {
            // Switched off, a module is null even though no room could build it, so the rooms
            // matter only when it is on.
            Assert.Null(module.Create(factory, false));
            var refused = Assert.Throws<InvalidOperationException>(() => module.Create(factory, true));
            Assert.Contains($"The {module.Name} are switched on", refused.Message);
        });
    }

    [Fact]
    public void The_chat_reads_its_registered_views_a_game_may_put_its_own_and_without_the_chat_they_are_missing_by_name()
    {
        // Assert.Same proves that the registered object itself is handed out, so a record copy put
        // by the game replaces the default whole, with its null TextMessage.
        Assert.Same(ClanChatMessageTemplates.Default, Configuration(ClansRooms.All()).ClanChatMessages);

        var own = ClanChatMessageTemplates.Default with { TextMessage = null };
        Assert.Same(own, Configuration(ClansRooms.All().Put(own)).ClanChatMessages);
        Assert.Null(Configuration(ClansRooms.All()).GlobalChatConfiguration);

        // An empty set of rooms can be configured, as the factory test does; the refusal comes on
        // reading a chat member.
        var missing = Assert.Throws<InvalidOperationException>(() => Configuration(new ClanRooms()).FeedCustomActionController);
        Assert.Contains("chat is not registered", missing.Message);
    }

    private static ClansConfiguration Configuration(ClanRooms rooms) =>
        new() { Secret = "secret", ClanIcons = new PredefinedIconsContainer(new SpritePack(null, null), []), Rooms = rooms };

    private static ClanFullSettings Settings(ClanRooms rooms) =>
        new(Configuration(rooms), new ClanParams(JsonData.Parse("{}")), null!, null, null, null);
}
