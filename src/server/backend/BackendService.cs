/*
 * Answers the game's calls at startup and those for bonus codes and the privacy agreement. Map
 * ties each route to its handler; CheckApp, CheckVersion, UseCode and RecordAgreement each call
 * RequireApiKey first. CheckVersion sends the switches and, if there is a pack for the device,
 * Announce adds a link to its archive and a salted hash of each file. The archive route then
 * serves the zip that the link names.
 */
using System.Security.Cryptography;

namespace Vorlane.Server.Backend;

/// <summary>The check-in at every start, the configuration packs, bonus codes and the privacy agreement.</summary>
internal static class BackendService
{
    private const int AgreementRecorded = 1;
    private const int AgreementRepeated = 2;

    public static void Map(Routes routes)
    {
        routes.Post("firstcheck", _ => new JsonObject());
        routes.Post("appcheck", CheckApp);
        routes.Post("version/check", CheckVersion);
        routes.Post("code/use", UseCode);
        routes.Post("privacy/agreement", RecordAgreement);
        // Announce writes the path of this route into its link by hand, so the two must change
        // together.
        routes.GetPlain("archive/{name}", call => Reply.Bytes(Packs.Archive(call.Db, call.Segment("name")), "application/zip"));
    }

    private static JsonObject CheckApp(Call call)
    {
        RequireApiKey(call);
        return [];
    }

    private static JsonObject CheckVersion(Call call)
    {
        RequireApiKey(call);
        var switches = SwitchTable.Read(call.Db);
        var answer = new JsonObject
        {
            ["need_forced_update"] = switches.NeedForcedUpdate,
            ["show_rating"] = switches.ShowRating,
            ["time_rating_reset"] = switches.TimeRatingReset,
            ["is_prod"] = switches.IsProd,
            ["use_local_files"] = switches.UseLocalFiles,
            ["need_appinfo"] = switches.NeedAppinfo,
        };

        if (Packs.ForDevice(call.Db, call.Fields.Text("udid")) is { } pack)
            answer["files"] = Announce(call, pack, switches.WrappedFiles ? call.Secrets.PackWrap : null);
        return new() { ["q"] = answer };
    }

    private static JsonObject Announce(Call call, Pack pack, string? wrappingSalt)
    {
        return new()
        {
            ["version"] = pack.Version,
            ["player_group"] = pack.PlayerGroup,
            ["hash"] = Sign(pack.Digest),
            ["zip"] = call.LinkTo($"/backend/archive/{pack.ArchiveName}"),
            ["resources_list"] = Packs.FileDigests(call.Db, pack, wrappingSalt)
                .ToJsonArray(file => new JsonObject { ["filename"] = file.Name, ["hash"] = Sign(file.Digest) }),
        };

        // Each call draws six fresh hex digits and puts them in front, so the hash of an unchanged
        // file differs between answers, and a check has to take the salt from before the dash.
        string Sign(string digest)
        {
            var salt = RandomNumberGenerator.GetHexString(6, lowercase: true);
            return $"{salt}-{Digest.Of(salt + call.Secrets.Backend + digest)}";
        }
    }

    private static JsonObject UseCode(Call call)
    {
        RequireApiKey(call);
        var reward = BonusCodes.Use(call.Db, call.Fields.Text("code").Trim(), call.Fields.Text("udid"), call.Now);
        // The reward is stored as JSON text, and parsing it makes it an object in the answer
        // instead of a quoted string.
        return new() { ["action_data"] = JsonNode.Parse(reward) };
    }

    private static JsonObject RecordAgreement(Call call)
    {
        RequireApiKey(call);
        var udid = call.Fields.Text("udid");
        var playerId = call.Fields.Text("game_player_id");
        call.RequireSignature(udid + playerId + call.RandKey + call.Secrets.Backend);

        // OR IGNORE skips a row that would break a uniqueness rule of the table, and Execute then
        // returns 0 instead of 1, which is how a repeated agreement is told from a new one.
        var added = call.Db.Execute(
            "INSERT OR IGNORE INTO agreements (udid, player_id, country, agreed_at) VALUES (@udid, @playerId, @country, @Now)",
            new { udid, playerId, country = call.Fields.Text("country", 8), call.Now });
        return new() { ["status"] = added == 1 ? AgreementRecorded : AgreementRepeated };
    }

    private static void RequireApiKey(Call call) => call.RequireKey("kuvo_key", call.Secrets.BackendKey);
}
