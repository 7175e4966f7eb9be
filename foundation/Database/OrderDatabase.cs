using Microsoft.Data.Sqlite;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Database;

/// <summary>
/// The working copy of the order database, "Game.db" in the data folder. It is made on the first
/// operation that finds it missing: from the copy shipped in the package, or, when the package has
/// none (or one that is not a database), built from the seed rows. Either way it is written under a
/// temporary name and renamed into place only once it opens as a database, so a copy cut short never
/// stands as "Game.db".
/// </summary>
public static class OrderDatabase
{
    public const string FileName = "Game.db";

    /// <summary>The data folder's path followed by "/Game.db".</summary>
    public static string DbPath => Application.persistentDataPath + "/" + FileName;

    public static string ConnectionString => "URI=file:" + DbPath;

    static string TempPath => DbPath + ".part";

    /// <summary>The working copies checked in this run (the check runs at the first use of each).</summary>
    static readonly HashSet<string> Checked = new(StringComparer.Ordinal);

    static OrderDatabase()
    {
        StaticState.Register(() => { lock (Checked) Checked.Clear(); });
    }

    /// <summary>
    /// Makes sure "Game.db" is in the data folder (see the class summary) and, at its first use in a
    /// run, that it passes the database's own check; a damaged copy is repaired (see <see cref="Repair"/>).
    /// Logs what goes wrong.
    /// </summary>
    public static void PrepareFile()
    {
        var path = DbPath;
        if (File.Exists(path))
        {
            bool first;
            lock (Checked) first = Checked.Add(path);
            if (first && !OpensAsDatabase(path, out var why)) Repair(path, why);
            return;
        }
        var tmp = TempPath;
        try
        {
            if (CopyFromPackage(tmp) || BuildFromSeeds(tmp))
                File.Move(tmp, path, overwrite: false);
            lock (Checked) Checked.Add(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game.db could not be put in the data folder: {ex.Message}");
        }
        finally
        {
            TryDelete(tmp);
        }
    }

    /// <summary>One order's progress read from a damaged copy.</summary>
    readonly record struct Progress(string Table, long ID, long? IsLock, long? Stars);

    /// <summary>
    /// A working copy that fails its check: the progress that can still be read (each order's lock
    /// and stars) is read, the file is kept aside (an earlier kept copy stays as it is), a new one is
    /// built from the seed rows, the progress goes back into it, and one line is logged.
    /// </summary>
    static void Repair(string path, string why)
    {
        var progress = ReadProgress(path);
        var kept = DamagedFile.KeepAside(path);
        if (kept is null) return; // logged; the damaged file is left where it is rather than lost
        foreach (var side in new[] { "-journal", "-wal", "-shm" })
        {
            // a journal of the damaged file must never be played into the new one
            if (!File.Exists(path + side)) continue;
            try { File.Move(path + side, kept + side, overwrite: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { TryDelete(path + side); }
        }
        var tmp = TempPath;
        try
        {
            if (!BuildFromSeeds(tmp)) return;
            int restored = Restore(tmp, progress);
            File.Move(tmp, path, overwrite: false);
            Log.Error($"Game.db was damaged ({why}); it is kept as {Path.GetFileName(kept)} and built again from the seed rows, with the locks and stars of {restored} orders carried over.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Error($"Game.db was damaged ({why}) and kept as {Path.GetFileName(kept)}, but could not be built again: {ex.Message}");
        }
        finally
        {
            TryDelete(tmp);
        }
    }

    /// <summary>The locks and stars of every order row that can still be read, table by table, row by row.</summary>
    static List<Progress> ReadProgress(string file)
    {
        var found = new List<Progress>();
        if (new FileInfo(file).Length == 0) return found;
        try
        {
            var cs = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
            using var c = new SqliteConnection(cs);
            c.Open();
            using (var lenient = c.CreateCommand())
            {
                // a file cut short still shows the pages it kept (the connection is read-only: nothing is written)
                lenient.CommandText = "PRAGMA writable_schema=ON";
                lenient.ExecuteNonQuery();
            }
            foreach (var table in OrderSeedRows.All)
            {
                try
                {
                    using var cmd = c.CreateCommand();
                    bool hasLock = table != OrderSeedRows.HotPot;
                    cmd.CommandText = $"select ID, {(hasLock ? "IsLock" : "null")}, Stars from {table.Name}";
                    using var r = cmd.ExecuteReader();
                    while (r.Read())
                    {
                        if (r.IsDBNull(0)) continue;
                        found.Add(new Progress(table.Name, r.GetInt64(0), Number(r, 1), Number(r, 2)));
                    }
                }
                catch (Exception ex) when (ex is SqliteException or InvalidCastException or FormatException or OverflowException)
                {
                    // the rows read before the damage are kept
                }
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            // nothing can be read
        }
        return found;
    }

    static long? Number(SqliteDataReader r, int i)
        => r.IsDBNull(i) || r.GetFieldType(i) != typeof(long) ? null : r.GetInt64(i);

    /// <summary>Writes the progress read into the rebuilt file, in one transaction; how many orders it reached.</summary>
    static int Restore(string file, List<Progress> progress)
    {
        if (progress.Count == 0) return 0;
        int restored = 0;
        using var c = new SqliteConnection(DbAccess.ToSqliteForm("URI=file:" + file));
        c.Open();
        using var tx = c.BeginTransaction();
        foreach (var p in progress)
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = tx;
            bool hasLock = p.Table != OrderSeedRows.HotPot.Name;
            cmd.CommandText = hasLock
                ? $"update {p.Table} set IsLock=coalesce($lock, IsLock), Stars=coalesce($stars, Stars) where ID=$id"
                : $"update {p.Table} set Stars=coalesce($stars, Stars) where ID=$id";
            if (hasLock) cmd.Parameters.AddWithValue("$lock", (object?)p.IsLock ?? DBNull.Value);
            cmd.Parameters.AddWithValue("$stars", (object?)p.Stars ?? DBNull.Value);
            cmd.Parameters.AddWithValue("$id", p.ID);
            restored += cmd.ExecuteNonQuery();
        }
        tx.Commit();
        return restored;
    }

    /// <summary>Writes the packaged copy to the temporary file; true when it opens as a database.</summary>
    static bool CopyFromPackage(string tmp)
    {
        if (!PackageFiles.Exists(FileName))
        {
            Log.Info("Game.db is not in the package; it is built from the seed rows.");
            return false;
        }
        var bytes = PackageFiles.ReadAllBytes(FileName);
        if (bytes is null) return false;
        try
        {
            using (var f = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes, 0, bytes.Length);
                f.Flush(flushToDisk: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The packaged Game.db could not be copied: {ex.Message}; it is built from the seed rows.");
            TryDelete(tmp);
            return false;
        }
        if (OpensAsDatabase(tmp, out var why)) return true;
        Log.Error($"The packaged Game.db is not a usable database ({why}); it is built from the seed rows.");
        TryDelete(tmp);
        return false;
    }

    /// <summary>Builds the four tables with their seed rows in the temporary file, in one transaction.</summary>
    static bool BuildFromSeeds(string tmp)
    {
        TryDelete(tmp);
        try
        {
            using (var c = new SqliteConnection(DbAccess.ToSqliteForm("URI=file:" + tmp)))
            {
                c.Open();
                using var tx = c.BeginTransaction();
                foreach (var table in OrderSeedRows.All)
                {
                    Run(c, tx, table.Create);
                    foreach (var insert in table.Inserts) Run(c, tx, insert);
                }
                tx.Commit();
            }
            return OpensAsDatabase(tmp, out _);
        }
        catch (SqliteException ex)
        {
            Log.Error($"Game.db could not be built from the seed rows: {ex.Message}");
            TryDelete(tmp);
            return false;
        }
    }

    static void Run(SqliteConnection c, SqliteTransaction tx, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Whether the file holds a sound SQLite database (an empty file does not count).</summary>
    static bool OpensAsDatabase(string file, out string why)
    {
        why = "";
        try
        {
            if (new FileInfo(file).Length == 0) { why = "the file is empty"; return false; }
            var cs = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
            using var c = new SqliteConnection(cs);
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA quick_check";
            var result = cmd.ExecuteScalar() as string;
            if (result == "ok") return true;
            why = result ?? "no answer to the check";
            return false;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            why = ex.Message;
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    // ---- the operations' shared steps ----

    /// <summary>Makes sure of the file, then a connection made with the connection string.</summary>
    internal static DbAccess Open()
    {
        PrepareFile();
        return new DbAccess(ConnectionString);
    }

    /// <summary>
    /// Runs the statements of an operation on an open database and closes it. A failing statement
    /// ends the operation there: its error goes to the log and false comes back.
    /// </summary>
    internal static bool Run(DbAccess db, Action<DbAccess> statements)
    {
        try
        {
            statements(db);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Error(ex.Message);
            db.Release();
            return false;
        }
        db.CloseSqlConnection();
        return true;
    }

    /// <summary>Creates a table if it is missing and inserts its seed rows; false (logged) when a statement fails.</summary>
    public static bool Seed(OrderSeedTable table)
    {
        PrepareFile();
        var db = new DbAccess();
        db.OpenDB(ConnectionString);
        return Run(db, d =>
        {
            d.ExecuteQuery(table.Create);
            foreach (var insert in table.Inserts) d.ExecuteQuery(insert);
        });
    }

    /// <summary>Reads order rows (tb_baozi, tb_jiaozi, tb_springroll) into the list, in the select's order.</summary>
    internal static void ReadCookingInfo(string select, List<BaseData.CookingInfo> into)
        => ReadRows(select, into, r => new BaseData.CookingInfo
        {
            OrderID = r.GetInt32(r.GetOrdinal("OrderID")),
            OrderName = Text(r, "OrderName"),
            Step1 = Text(r, "Step1"),
            Step2 = Text(r, "Step2"),
            Step3 = Text(r, "Step3"),
            Step4 = Text(r, "Step4"),
            Step5 = Text(r, "Step5"),
            Material = Text(r, "Material"),
            IsLock = r.GetBoolean(r.GetOrdinal("IsLock")),
            Stars = r.GetInt16(r.GetOrdinal("Stars")),
            FinalSprite = Text(r, "FinalSprite"),
        });

    /// <summary>Reads the hot-pot rows into the list.</summary>
    internal static void ReadHotPot(string select, List<BaseData.HotPotInfo> into)
        => ReadRows(select, into, r => new BaseData.HotPotInfo
        {
            OrderID = r.GetInt32(r.GetOrdinal("OrderID")),
            OrderName = Text(r, "OrderName"),
            KeyWord = Text(r, "KeyWord"),
            FoodOnPlate = Text(r, "FoodOnPlate"),
            MaterialSheng = Text(r, "MaterialSheng"),
            MaterialShu = Text(r, "MaterialShu"),
            FoodEatable = Text(r, "FoodEatable"),
            IsSpicy = r.GetBoolean(r.GetOrdinal("IsSpicy")),
            Stars = r.GetInt16(r.GetOrdinal("Stars")),
        });

    /// <summary>Runs a select and appends one record a row.</summary>
    static void ReadRows<T>(string select, List<T> into, Func<SqliteDataReader, T> row)
    {
        var db = Open();
        Run(db, d =>
        {
            var r = d.ExecuteQuery(select);
            while (r.Read()) into.Add(row(r));
        });
    }

    /// <summary>A text column; a NULL reads as none.</summary>
    static string? Text(SqliteDataReader r, string column)
    {
        int i = r.GetOrdinal(column);
        return r.IsDBNull(i) ? null : r.GetString(i);
    }
}
