using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;
using Vorlane.GameServer;
using Vorlane.Utils;

namespace Vorlane.Referals;

/// <summary>Builds and runs the referral server's requests, on an object that outlives every screen.</summary>
internal sealed class ConnectionBehaviour(string server, string secret, string checkWord) : Component
{
    public void GetLink(string playerId, Block<string> onSuccess, FailBlock? onFail) =>
        StartRoutine(new NetworkGetRequest($"{server}/player/get-link", For(playerId), new LinkConverter(onSuccess).Convert, onFail).Start());

    public void GetRewardList(string playerId, Block<RewardInformation> onSuccess, FailBlock? onFail)
    {
        var converter = new RewardInformationConverter(onSuccess);
        var request = new NetworkApiRequest($"{server}/player/get-reward-list", For(playerId), converter.Convert, onFail);
        request.Sign(Security.GetRandKey(), playerId, secret);
        StartRoutine(request.Start());
    }

    public void TakeReward(string playerId, string installationId, Block<RewardTakeAnswer> onSuccess, FailBlock? onFail)
    {
        var randKey = Security.GetRandKey();
        var converter = new RewardTakeAnswerConverter(
            count => FormattableString.Invariant($"{randKey}{checkWord}{playerId}{count}{secret}"), onSuccess, onFail);
        var request = new NetworkApiRequest($"{server}/player/take-reward-for-list", For(playerId), converter.Convert, onFail);
        request.AddRequestValue("ids[0]", installationId);
        request.Sign(randKey, installationId + playerId, secret);
        StartRoutine(request.Start());
    }

    private static JsonData For(string playerId) => new() { ["player_id"] = playerId };

    private sealed class LinkConverter(Block<string> onConvert) : AnswerConverter<string>(onConvert)
    {
        protected override string Read(JsonData answer) => answer["link"].AsString;
    }

    private sealed class RewardInformationConverter(Block<RewardInformation> onConvert) : AnswerConverter<RewardInformation>(onConvert)
    {
        protected override RewardInformation Read(JsonData answer) => new(answer);
    }

    /// <summary>A take pays out, so it is believed only with the hash of a text that the server alone can know.</summary>
    private sealed class RewardTakeAnswerConverter(Func<int, string> checkText, Block<RewardTakeAnswer> onConvert, FailBlock? onFail)
        : DataConverter<RewardTakeAnswer>(onConvert, onFail)
    {
        protected override bool Convert([NotNullWhen(true)] ref RewardTakeAnswer? instance, JsonData data)
        {
            instance = new RewardTakeAnswer(data);
            return Security.GetMD5Hash(checkText(instance.RewardCount)).Equals(data["out_key"].AsString, StringComparison.OrdinalIgnoreCase);
        }
    }
}
