using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Vorlane.Server.Protocol;

/// <summary>All that a handler works with: one request, and the database inside that request's transaction.</summary>
internal sealed class Call(HttpRequest request, Fields fields, SqliteConnection db, ServerOptions options, SignedKeys keys, bool inWritersTurn)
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
    /// Refuses a request whose random key this player has had taken already. A command that reads may run twice, the second time in
    /// the writer's turn; the key that its first run took is still its own.
    /// </summary>
    public void TakeSignedKey(long player, long signedAt, int randKey)
    {
        var items = request.HttpContext.Items;
        if (items.ContainsKey(KeyTaken))
            return;
        if (!keys.Take(player, signedAt, randKey, Now, inWritersTurn ? db : null))
            throw RefusedException.Conflict("This request was received already.");
        items[KeyTaken] = new TakenKey(player, signedAt, randKey, inWritersTurn);
    }

    /// <summary>Keeps the random key that this request took in a transaction that did not commit.</summary>
    public static void RolledBack(HttpContext http, SignedKeys keys)
    {
        if (http.Items.TryGetValue(KeyTaken, out var taken) && taken is TakenKey { InWritersTurn: true } key)
            keys.RolledBack(key.Player, key.SignedAt, key.Rand);
    }

    private sealed record TakenKey(long Player, long SignedAt, int Rand, bool InWritersTurn);
}
