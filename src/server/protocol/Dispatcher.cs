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
}

/// <summary>Takes every request through the same steps: read the fields, tell the observers, run the handler in a transaction, reply.</summary>
internal sealed class Dispatcher(Database database, ServerOptions options, SignedKeys keys, DiskFaults disk)
{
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
        catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested)
        {
            Call.RolledBack(http, keys);
            options.OnFault(fault);
            reply = Reply.Text("The server failed.", StatusCodes.Status500InternalServerError);
        }

        await reply.SendAsync(http);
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
