using System.Text;

namespace Vorlane.Server.Storage;

/// <summary>Runs the scripts in <c>migrations</c> that a database has not had yet, in the order of their names. Never edit a released one.</summary>
internal static class Schema
{
    /// <param name="upgraded">Fills what the scripts cannot, in the same transaction: told whether the database was new.</param>
    public static void Upgrade(SqliteConnection db, Action<SqliteConnection, bool>? upgraded = null)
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
        upgraded?.Invoke(db, applied == 0);
    }
}
