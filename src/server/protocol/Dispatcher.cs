using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Protocol;

/// <summary>What answers a command, the way its refusals are worded, and the largest request it takes.</summary>
internal sealed record Handler(Func<Call, Reply> Handle, Func<RefusedException, Reply> Refuse, int MaxBytes, Access Access = Access.Writes)
{
    /// <summary>
    /// A command that writes, read first on a snapshot and then written in the writer's turn, so that the turn, which every other
    /// write waits for, holds only its writes. <see cref="Handle"/> then does both in one turn.
    /// </summary>
    public Func<Call, Staged>? Staged { get; init; }

    /// <summary>A question that a game asks again and again, which may be held until its answer changes (<see cref="Watched"/>).</summary>
    public Watched? Watched { get; init; }
}

/// <summary>
/// A question that a game watches. A question that names the stamp of the answer it has seen ("seen") and how many seconds it may
/// "wait" is held until the answer's stamp differs from the one seen, or that time is up, and is then answered as any other; one that
/// names none is answered at once.
/// </summary>
internal sealed record Watched(Func<Call, Watching> Answer)
{
    /// <summary>The longest a question is held, whatever it asks: less than a minute, so that a watching member stays online.</summary>
    public static readonly TimeSpan MostHeld = TimeSpan.FromSeconds(25);

    /// <summary>
    /// The least time between two readings of one held question: as often as a game asked before questions were held, so that a held
    /// question never costs more. Under a crowd the commits that move a topic that many wait on, such as the world chat, come every
    /// few milliseconds; on a quiet server the first commit after a while is read at once.
    /// </summary>
    public static readonly TimeSpan ReadEvery = TimeSpan.FromSeconds(2);
}

/// <summary>
/// One reading of a watched question: its answer and that answer's stamp; whose question it is, of whom only so many are held at
/// once; and the topics whose next move may change the answer (<see cref="Storage.Database.Moved"/>).
/// </summary>
internal sealed record Watching(JsonObject Answer, string Stamp, string Holder, IReadOnlyList<string> Topics);

/// <summary>Takes every request through the same steps: read the fields, tell the observers, run the handler in a transaction, reply.</summary>
/// <remarks>A held question ends, answered as it then stands, once <paramref name="stopping"/> is cancelled.</remarks>
internal sealed class Dispatcher(Database database, ServerOptions options, SignedKeys keys, DiskFaults disk, CancellationToken stopping)
{
    private readonly HeldQuestions held = new(database);

    /// <summary>The header that tells how long a held question waited before its reading, in milliseconds, as the browsers read it.</summary>
    public const string TimingHeader = "Server-Timing";

    public async Task AnswerAsync(HttpContext http, Handler handler)
    {
        Reply reply;
        try
        {
            var fields = await Fields.ReadAsync(http.Request, handler.MaxBytes);
            // A command that reads runs first on a snapshot, and a second time only in the writer's turn.
            var (runs, wrote) = (0, false);
            Func<SqliteConnection, Reply> work = db =>
            {
                var writes = handler.Access == Access.Writes || runs++ > 0;
                var answer = handler.Handle(new Call(http.Request, fields, db, options, keys, writes));
                wrote = writes;
                return answer;
            };
            reply = await ObserveAsync(http.Request, fields)
                ?? await (handler.Staged is { } staged ? StagedAsync(http, fields, staged, () => wrote = true)
                    : handler.Watched is { } watched && HeldFor(fields) is { } asked ? HeldAsync(http, fields, watched, asked, () => wrote = true)
                    : handler.Access == Access.Reads ? database.ReadAsync(work) : database.TransactAsync(work));
            if (wrote)
                disk.Wrote();
        }
        catch (RefusedException refusal)
        {
            Call.RolledBack(http, keys);
            reply = handler.Refuse(refusal);
        }
        catch (Exception fault) when (disk.Failed(fault))
        {
            Call.RolledBack(http, keys);
            reply = Reply.Text(DiskFaults.Reason(fault)!, StatusCodes.Status503ServiceUnavailable);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The asker has gone, while its question was held.
            return;
        }
        catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested)
        {
            Call.RolledBack(http, keys);
            options.OnFault(fault);
            reply = Reply.Text("The server failed.", StatusCodes.Status500InternalServerError);
        }

        await reply.SendAsync(http);
    }

    /// <summary>How long a watched question may be held, when it names the answer that it has seen.</summary>
    private static (string Seen, TimeSpan Most)? HeldFor(Fields fields) =>
        fields.Optional("seen", 200) is { } seen && fields.OptionalInteger("wait") is > 0 and var wait
            ? (seen, TimeSpan.FromSeconds(Math.Min(wait, Watched.MostHeld.TotalSeconds)))
            : null;

    /// <summary>
    /// Reads the answer on a snapshot, and again after each commit that moves one of its topics, until it differs from the one seen,
    /// the time is up or a newer question of its holder ends it. No reader is taken while it waits. Each reading is the question's
    /// whole handling, its signature included; <paramref name="wrote"/> hears of one that had to be done again in the writer's turn.
    /// </summary>
    private async Task<Reply> HeldAsync(HttpContext http, Fields fields, Watched watched, (string Seen, TimeSpan Most) asked, Action wrote)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping, http.RequestAborted);
        var (clock, waited, question) = (Stopwatch.StartNew(), TimeSpan.Zero, new HeldQuestions.Question());
        try
        {
            while (true)
            {
                held.Reads(question);
                var lastRead = clock.Elapsed;
                var runs = 0;
                var reading = await database.ReadAsync(db => watched.Answer(new Call(http.Request, fields, db, options, keys, inWritersTurn: runs++ > 0)));
                if (runs > 1)
                    wrote();
                var left = asked.Most - clock.Elapsed;
                if (reading.Stamp != asked.Seen || left <= TimeSpan.Zero || ending.IsCancellationRequested || question.Ended)
                {
                    if (waited > TimeSpan.Zero)
                        http.Response.Headers[TimingHeader] = string.Create(CultureInfo.InvariantCulture, $"hold;dur={waited.TotalMilliseconds:0.#}");
                    return Reply.Success(reading.Answer);
                }

                held.Waits(question, reading.Topics);
                if (question.Holder is null)
                    held.Hold(question, reading.Holder);

                // Its time up, a reading due again after a wake, or the server stopping: it reads again, and is answered however it
                // reads. The waits end without throwing, for thousands of held questions each end one every few seconds.
                var from = clock.Elapsed;
                var woken = question.Woken;
                await woken.WaitAsync(left, ending.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                if (woken.IsCompleted && !question.Ended && !ending.IsCancellationRequested
                    && Watched.ReadEvery - (clock.Elapsed - lastRead) is { Ticks: > 0 } soon && asked.Most - clock.Elapsed is { Ticks: > 0 } rest)
                    await question.Ending.WaitAsync(soon < rest ? soon : rest, ending.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                http.RequestAborted.ThrowIfCancellationRequested();
                waited += clock.Elapsed - from;
            }
        }
        finally
        {
            held.Release(question);
        }
    }

    private async Task<Reply> StagedAsync(HttpContext http, Fields fields, Func<Call, Staged> staged, Action wrote)
    {
        var runs = 0;
        var found = await database.ReadAsync(db => staged(new Call(http.Request, fields, db, options, keys, inWritersTurn: runs++ > 0, writesLater: true)));
        if (found.Answer is { } answer)
        {
            // Answered without a turn, such as a message sent again under its id: its key goes with the next batch.
            Call.RolledBack(http, keys);
            return Reply.Success(answer);
        }

        var written = await database.TransactAsync(db =>
        {
            var call = new Call(http.Request, fields, db, options, keys, inWritersTurn: true);
            call.KeepTakenKey();
            return found.Writes!(call);
        });
        wrote();
        return Reply.Success(written);
    }

    private async ValueTask<Reply?> ObserveAsync(HttpRequest request, Fields fields)
    {
        if (options.OnRequest is null && options.Intercept is null)
            return null;

        var received = new ReceivedRequest(request.Method, request.Path.Value ?? "", fields.WithoutSecrets());
        options.OnRequest?.Invoke(received);
        return options.Intercept is null ? null : await options.Intercept(received).WaitAsync(request.HttpContext.RequestAborted);
    }
}
