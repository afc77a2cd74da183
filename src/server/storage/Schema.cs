using System.Text;
using Vorlane.Server.Games;

namespace Vorlane.Server.Storage;

/// <summary>Runs the scripts in <c>migrations</c> that a database has not had yet, in the order of their names. Never edit a released one.</summary>
internal static class Schema
{
    public static void Upgrade(SqliteConnection db)
    {
        var scripts = Resources.In("migrations/");
        var applied = db.ExecuteScalar<int>("PRAGMA user_version");
        if (applied == scripts.Count)
            return;
        if (applied > scripts.Count)
            throw new InvalidDataException($"{db.DataSource} was written by a newer server.");

        foreach (var script in scripts.Skip(applied))
            db.Execute(Encoding.UTF8.GetString(Resources.Read(script)));
        db.Execute($"PRAGMA user_version = {scripts.Count}");

        if (applied == 0)
            OtherGames.AddSamples(db);
        else
            OtherGames.NameSamples(db);
    }
}
