namespace Vorlane.Server.Protocol;

/// <summary>
/// What a command that writes found on a snapshot, where it reads what it needs (its signature, the rows it checks): its answer
/// already, or the writes to do in the writer's turn, which check again only what may have changed since and must hold as they write.
/// </summary>
internal readonly record struct Staged(JsonObject? Answer, Func<Call, JsonObject>? Writes)
{
    public static Staged Answered(JsonObject answer) => new(answer, null);

    public static Staged Then(Func<Call, JsonObject> writes) => new(null, writes);
}
