using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>The clans with the world chat and the stickers on, and the sticker packs on the server.</summary>
public class ChatStage : ClansStage
{
    public ChatStage() =>
        // Badges stay off: their announcements would stand over the chats these tests read.
        ExtraSettings = """{ "clans": { "enabled": true, "modules": { "stickersModuleEnable": true, "globalChatModuleEnable": true, "userBadgesModuleEnable": false, "clanBadgesModuleEnable": false } } }""";

    /// <summary>Registers the device's player in a country and loads the clans' state, without opening a screen.</summary>
    public static void Register(string nickname, string country = "fr")
    {
        var players = VLGC.Features.GameServer()!.PlayerCore;
        players.RegisterPlayer(nickname, null, country, null, null);
        RunUntil(() => players.Registered);
        Assert.Equal(0, Outcome((done, fail) => Core.FullStateInitialize(false, done, fail)));
    }

    /// <summary>The error code, or 0 for success.</summary>
    public static long Outcome(Action<Block, FailBlock> operation)
    {
        long? code = null;
        operation(() => code = 0, (error, _) => code = error);
        RunUntil(() => code is not null);
        return code!.Value;
    }

    /// <summary>The answer, or the error code and message of a failure.</summary>
    public static (T? Value, long Code, string? Message) Result<T>(Action<Block<T>, FailBlock> operation)
    {
        (bool Done, T? Value, long Code, string? Message) result = default;
        operation(value => result = (true, value, 0, null), (code, message) => result = (true, default, code, message));
        RunUntil(() => result.Done);
        return (result.Value, result.Code, result.Message);
    }

    public static IEnumerable<JsonData> Events(string name) =>
        Journal.Read().Where(entry => entry is { Service: "analytics", Action: "event" }).Select(entry => JsonData.From(entry.Details))
            .Where(details => details["name"].AsString == name);
}
