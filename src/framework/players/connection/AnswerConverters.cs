/*
 * Turns the JSON answers of the game server into the typed objects that callers asked for.
 * ServerConnection hands a converter's Convert to each request as its answer handler; Convert
 * calls the Read of the concrete class and passes the result back through its ref parameter.
 * Answers that list players are built through PlayersManager, so those converters need one when
 * they are created.
 */
using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;

namespace Vorlane.GameServer;

/// <summary>Reads an answer that cannot be wrong: what it lacks reads as nothing.</summary>
internal abstract class AnswerConverter<T>(Block<T>? onConvert) : DataConverter<T>(onConvert, null)
    where T : notnull
{
    protected abstract T Read(JsonData answer);

    /// <summary>
    /// Whatever instance came in is replaced, and the result is always true, so an answer with
    /// missing fields is still delivered and not rejected.
    /// </summary>
    protected sealed override bool Convert([NotNullWhen(true)] ref T? instance, JsonData data)
    {
        instance = Read(data);
        return true;
    }
}

internal sealed class LocalPlayerDataConverter(LocalPlayer player, Block<LocalPlayer> onConvert) : AnswerConverter<LocalPlayer>(onConvert)
{
    /// <summary>
    /// Fills the caller's own object and returns it, so references to that player held elsewhere
    /// see the new data too.
    /// </summary>
    protected override LocalPlayer Read(JsonData answer)
    {
        player.ParseServerData(answer);
        return player;
    }
}

internal sealed class UpdatePlayerDataConverter(Block<UpdatePlayerData>? onConvert) : AnswerConverter<UpdatePlayerData>(onConvert)
{
    protected override UpdatePlayerData Read(JsonData answer) =>
        new() { Score = answer["score"].AsDouble, RecalcId = answer["recalc_id"].AsString };
}

internal sealed class GamePlayerDataListConverter(PlayersManager players, Block<List<IPlayer>> onConvert)
    : AnswerConverter<List<IPlayer>>(onConvert)
{
    protected override List<IPlayer> Read(JsonData answer) => [.. answer["players"].Children.Select(players.CreateServerPlayer)];
}

internal sealed class LeagueDataConverter(PlayersManager players, Block<LeagueResponse> onConvert) : AnswerConverter<LeagueResponse>(onConvert)
{
    protected override LeagueResponse Read(JsonData answer) => new()
    {
        PlayersList = [.. answer["players"].Children.Select(players.CreateServerPlayer)],
        LeagueNum = answer["league_num"].AsLong,
        LeagueType = answer["league_type"].AsInt,
        NextRecalcTime = answer["next_recalc_time"].AsLong,
        FlagsDelta = [.. answer["flags_delta"].Children.Select(delta => delta.AsInt)],
        LeagueBoundaries = [.. answer["leagues_boundaries"].Children.Select(bounds => new LeagueBoundaries(bounds))],
    };
}

internal sealed class SuccessResponseConverter(string key, Block<NetworkSuccessAnswer> onConvert)
    : AnswerConverter<NetworkSuccessAnswer>(onConvert)
{
    /// <summary>
    /// A no is still a delivered answer: it reaches onConvert as NotSuccess and does not go to the
    /// failure callback.
    /// </summary>
    protected override NetworkSuccessAnswer Read(JsonData answer) =>
        answer[key].AsBool ? NetworkSuccessAnswer.Success : NetworkSuccessAnswer.NotSuccess;
}
