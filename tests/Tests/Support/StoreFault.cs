using System.Globalization;
using ZigzagKick.Tests.Engine.Storage;

namespace ZigzagKick.Tests.Support;

/// <summary>
/// Makes the preference file in a folder refuse every write of one key (or of one value under it), through
/// triggers of the file itself: for what reaches the disk, the app died just before that write. Disposing lifts it.
/// </summary>
internal sealed class StoreFault : IDisposable
{
    private readonly string _path;

    private StoreFault(string path) => _path = path;

    public static StoreFault Refuse(string dataFolder, string key, int? value = null)
    {
        var fault = new StoreFault(Path.Combine(dataFolder, ZigzagKick.Engine.Storage.PreferenceStore.FileName));
        var when = "NEW.key = " + Literal(key) + (value is { } v ? " AND NEW.value = " + v.ToString(CultureInfo.InvariantCulture) : "");
        fault.Execute(
            $"CREATE TRIGGER refuse_insert BEFORE INSERT ON prefs WHEN {when} BEGIN SELECT RAISE(ABORT, 'refused by the test'); END;" +
            $"CREATE TRIGGER refuse_update BEFORE UPDATE ON prefs WHEN {when} BEGIN SELECT RAISE(ABORT, 'refused by the test'); END;");
        return fault;
    }

    public void Dispose() => Execute("DROP TRIGGER IF EXISTS refuse_insert; DROP TRIGGER IF EXISTS refuse_update;");

    private static string Literal(string text) => "'" + text.Replace("'", "''", StringComparison.Ordinal) + "'";

    private void Execute(string sql)
    {
        using var connection = StoreFile.Connect(_path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
