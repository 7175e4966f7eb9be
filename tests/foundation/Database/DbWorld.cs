using Microsoft.Data.Sqlite;
using Quorvane.Foundation.Database;

namespace Quorvane.Foundation.Tests.Database;

/// <summary>
/// A test world whose package folder is a fresh temporary folder (empty unless a test puts a
/// "Game.db" there), with helpers that read the working database directly.
/// </summary>
public sealed class DbWorld : IDisposable
{
    readonly string _previousRoot;
    public TestWorld World { get; }
    public string PackageDir { get; }

    public DbWorld(string? dataPath = null)
    {
        _previousRoot = PackageFiles.Root;
        PackageDir = Path.Combine(Path.GetTempPath(), "quorvane-package-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(PackageDir);
        PackageFiles.Root = PackageDir;
        World = new TestWorld(dataPath: dataPath);
    }

    public string PackagedDb => Path.Combine(PackageDir, "Game.db");
    public string WorkingDb => OrderDatabase.DbPath;

    static SqliteConnection OpenFile(string file)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    /// <summary>Runs statements on a database file of the test's own making.</summary>
    public static void Exec(string file, params string[] statements)
    {
        using var c = OpenFile(file);
        foreach (var s in statements)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = s;
            cmd.ExecuteNonQuery();
        }
    }

    public static object? Scalar(string file, string sql)
    {
        using var c = OpenFile(file);
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    public long Count(string table) => (long)Scalar(WorkingDb, $"select count(*) from {table}")!;

    /// <summary>IsLock and Stars of one row of the working database.</summary>
    public (long isLock, long stars) Row(string table, int id)
    {
        using var c = OpenFile(WorkingDb);
        using var cmd = c.CreateCommand();
        cmd.CommandText = $"select IsLock, Stars from {table} where ID={id}";
        using var r = cmd.ExecuteReader();
        Assert.True(r.Read(), $"{table} has no row {id}");
        return (r.GetInt64(0), r.GetInt64(1));
    }

    /// <summary>A folder stands where "Game.db" should be: no database can be opened or built there.</summary>
    public void BlockWorkingDb() => Directory.CreateDirectory(WorkingDb);

    public bool HasTable(string table)
        => (long)Scalar(WorkingDb, $"select count(*) from sqlite_master where type='table' and name='{table}'")! == 1;

    /// <summary>A packaged database holding every seed table, then the given changes.</summary>
    public void PackageSeededDb(params string[] changes)
    {
        var statements = OrderSeedRows.All.SelectMany(t => t.Inserts.Prepend(t.Create)).Concat(changes).ToArray();
        Exec(PackagedDb, statements);
    }

    public void Dispose()
    {
        World.Dispose();
        PackageFiles.Root = _previousRoot;
        try { Directory.Delete(PackageDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
