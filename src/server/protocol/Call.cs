using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Vorlane.Server.Protocol;

/// <summary>
/// All that a handler works with: one request, and the database inside that request's transaction. <paramref name="writesLater"/>
/// is the snapshot on which a command that writes first reads, before its turn at the writer.
/// </summary>
internal sealed class Call(
    HttpRequest request, Fields fields, SqliteConnection db, ServerOptions options, SignedKeys keys, bool inWritersTurn, bool writesLater = false)
{
    private static readonly object KeyTaken = new();

    public Fields Fields => fields;

    public SqliteConnection Db => db;

    public ServerSecrets Secrets => options.Secrets;

    public ClanRules ClanRules => options.ClanRules;

    /// <summary>Unix seconds.</summary>
    public long Now { get; } = options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The client's random salt of a signed command.</summary>
    public string RandKey => fields.Text("rand_key", 32);

    /// <summary>A <c>{placeholder}</c> of the route.</summary>
    public string Segment(string name) => request.RouteValues[name] as string ?? "";

    /// <summary>The full address of one of this server's paths. Never store it: the embedded server's port changes with every run.</summary>
    public string LinkTo(string path) => (options.PublicUrl?.TrimEnd('/') ?? $"{request.Scheme}://{request.Host}") + path;

    /// <summary>Refuses the request unless the field holds exactly this text; the time taken tells nothing of how near it came.</summary>
    public void RequireKey(string field, string expected)
    {
        if (!CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(fields.Text(field).AsSpan()), MemoryMarshal.AsBytes(expected.AsSpan())))
            throw RefusedException.WrongKey(field);
    }

    /// <summary>Refuses the request unless its "key" is the MD5 of this text, which each command puts together in its own order.</summary>
    public void RequireSignature(string signedText) => RequireKey("key", Digest.Of(signedText));

    /// <summary>
    /// Refuses a request whose random key this player has had taken already. A command may run more than once, on a snapshot and
    /// then in the writer's turn; the key that its first run took is still its own, and a command that writes stores it with its
    /// writes.
    /// </summary>
    public void TakeSignedKey(long player, long signedAt, int randKey)
    {
        if (request.HttpContext.Items.ContainsKey(KeyTaken))
        {
            KeepTakenKey();
            return;
        }

        if (!keys.Take(player, signedAt, randKey, out var expiresAt))
            throw RefusedException.Conflict("This request was received already.");
        var key = new TakenKey(player, signedAt, randKey, expiresAt) { Batched = !inWritersTurn && !writesLater };
        request.HttpContext.Items[KeyTaken] = key;
        if (key.Batched)
            keys.StoreLater(player, signedAt, randKey, expiresAt);
        else
            KeepTakenKey();
    }

    /// <summary>
    /// Stores the key taken on the snapshot in the writer's transaction, where the command's writes go. A turn done again, once
    /// alone after its shared transaction was lost, stores it again.
    /// </summary>
    public void KeepTakenKey()
    {
        if (inWritersTurn && request.HttpContext.Items.TryGetValue(KeyTaken, out var taken) && taken is TakenKey { Batched: false } key)
            SignedKeys.Store(db, key.Player, key.SignedAt, key.Rand, key.ExpiresAt);
    }

    /// <summary>Keeps the random key that this request took, in a transaction that did not commit or before its turn.</summary>
    public static void RolledBack(HttpContext http, SignedKeys keys)
    {
        if (http.Items.TryGetValue(KeyTaken, out var taken) && taken is TakenKey { Batched: false } key)
            keys.RolledBack(key.Player, key.SignedAt, key.Rand);
    }

    private sealed record TakenKey(long Player, long SignedAt, int Rand, long ExpiresAt)
    {
        /// <summary>Stored with the next batch, as the key of a command that only reads.</summary>
        public bool Batched { get; init; }
    }
}
