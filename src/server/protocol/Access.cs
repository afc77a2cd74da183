namespace Vorlane.Server.Protocol;

/// <summary>What a command does with the database, which decides whether it waits for the writer's turn.</summary>
internal enum Access
{
    /// <summary>It may change the database, so it takes the writer's turn.</summary>
    Writes,

    /// <summary>
    /// It answers a question, and at most notes something on the way (a visit, where a page started), which it leaves to the database's
    /// marks to write a moment later. It runs on a snapshot beside the others, and again in the writer's turn only should it write.
    /// </summary>
    Reads,
}
