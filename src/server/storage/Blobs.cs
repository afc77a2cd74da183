using System.Data.Common;

namespace Vorlane.Server.Storage;

/// <summary>
/// Commands that store a blob. The generated binding that the server's queries go through takes a byte array for a list to be
/// expanded into one parameter a byte, so these few bind their values themselves.
/// </summary>
internal static class Blobs
{
    public static int ExecuteWithBlob(this SqliteConnection db, string sql, params (string Name, object? Value)[] values)
    {
        using var command = Prepare(db, sql, values);
        return command.ExecuteNonQuery();
    }

    public static long InsertWithBlob(this SqliteConnection db, string sql, params (string Name, object? Value)[] values)
    {
        using var command = Prepare(db, sql, values);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private static DbCommand Prepare(DbConnection db, string sql, (string Name, object? Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        return command;
    }
}
