using Microsoft.Data.Sqlite;

namespace ZigzagKick.Tests.Engine.Storage;

/// <summary>Looks at a preference file through a connection of its own, bypassing the store.</summary>
public static class StoreFile
{
    public static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The keys committed to the file, as another process would see them now.</summary>
    public static List<string> CommittedKeys(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read())
            keys.Add(reader.GetString(0));
        return keys;
    }

    /// <summary>The committed value of each key, as text; null for a key that is not there.</summary>
    public static Dictionary<string, string?> CommittedValues(string path, params string[] keys)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        var key = command.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var name in keys)
        {
            key.Value = name;
            values[name] = command.ExecuteScalar() is { } value and not DBNull ? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) : null;
        }
        return values;
    }

    public static string QuickCheck(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        return (string)command.ExecuteScalar()!;
    }
}
