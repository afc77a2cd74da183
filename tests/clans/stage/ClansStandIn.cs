using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>
/// Answers a few clans commands in the server's place, for what the real server will not do on cue: fail, decline, or hold more than a
/// clan can. Every other command goes through to the real server. It is asked on the server's threads, so all goes under one lock.
/// </summary>
public sealed class ClansStandIn
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Func<ReceivedRequest, Reply?>> answers = [];

    public static Reply Refuse(int code, string message = "refused") => Reply.Error(code, message);

    public static Reply Success(string response) => Reply.Success(System.Text.Json.Nodes.JsonNode.Parse(response)!.AsObject());

    /// <summary>Answers a command, such as "clan-user/send-badge", another way; an answer of null lets the server answer.</summary>
    public void Set(string command, Func<ReceivedRequest, Reply?>? answer)
    {
        lock (gate)
        {
            if (answer is null)
                answers.Remove(command);
            else
                answers[command] = answer;
        }
    }

    public Reply? Answer(ReceivedRequest request)
    {
        if (!request.Path.StartsWith("/clans/", StringComparison.Ordinal))
            return null;
        lock (gate)
            return answers.TryGetValue(request.Path["/clans/".Length..], out var answer) ? answer(request) : null;
    }
}
