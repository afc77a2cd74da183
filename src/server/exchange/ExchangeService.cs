/*
 * Answers three POST routes over the tables kept by Saves. A game asks state/check whether its
 * player's save is wanted, uploads it through state/save, and fetches one through
 * state/get-by-name. Upload and download check a signature before they touch the database.
 */
namespace Vorlane.Server.Exchange;

/// <summary>How support gets a player's save and hands one back. Every copy of the game holds the secret, so a download finds only what was sent.</summary>
internal static class ExchangeService
{
    private const string NameField = "state_meta[name]";
    private const string PackageField = "state_meta[package_name]";
    private const int NewState = 1;
    private const int Overwritten = 2;

    public static void Map(Routes routes)
    {
        routes.Post("state/check", call => new JsonObject { ["need_save"] = Saves.IsRequested(call.Db, call.Fields.Text("player_id")) });
        routes.Post("state/save", Upload, Saves.MaxBytes);
        routes.PostPlain("state/get-by-name", Download);
    }

    private static JsonObject Upload(Call call)
    {
        var name = call.Fields.Text(NameField);
        call.RequireSignature(call.RandKey + call.Fields.Text(PackageField) + name + call.Secrets.SaveExchange);

        // Put throws unless the file is a zip holding main.state, so a refused upload leaves the
        // request open.
        var replaced = Saves.Put(call.Db, name, call.Fields.File("state_file"), call.Now);
        // A name such as "save_id42_0501" closes the request of player 42.
        Saves.CloseRequestFor(call.Db, name);
        return new() { ["status"] = replaced ? Overwritten : NewState };
    }

    private static Reply Download(Call call)
    {
        var name = call.Fields.Text(NameField);
        // Name precedes package here, the reverse of Upload's order.
        call.RequireSignature(call.RandKey + name + call.Fields.Text(PackageField) + call.Secrets.SaveExchange);
        return Reply.Bytes(Saves.Get(call.Db, name, sent: true), "application/zip");
    }
}
