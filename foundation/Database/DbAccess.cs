using Microsoft.Data.Sqlite;

namespace Quorvane.Foundation.Database;

/// <summary>
/// One connection to the order database with the command and reader of its last statement.
/// Connection strings are written "URI=file:" + path, as the game has always written them.
/// </summary>
public class DbAccess
{
    public SqliteConnection? dbConnection;
    public SqliteCommand? dbCommand;
    public SqliteDataReader? reader;

    /// <summary>Opens at once.</summary>
    public DbAccess(string connectionString) => OpenDB(connectionString);

    /// <summary>No connection yet; call <see cref="OpenDB"/>.</summary>
    public DbAccess() { }

    /// <summary>Opens a connection and logs "Connected to db"; a failure is logged and leaves no connection.</summary>
    public void OpenDB(string connectionString)
    {
        try
        {
            dbConnection = new SqliteConnection(ToSqliteForm(connectionString));
            dbConnection.Open();
            Log.Info("Connected to db");
        }
        catch (Exception ex) when (ex is SqliteException or ArgumentException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Error(ex.Message);
            dbConnection?.Dispose();
            dbConnection = null;
        }
    }

    /// <summary>Runs a statement and returns its rows. Throws when there is no connection or the statement fails.</summary>
    public SqliteDataReader ExecuteQuery(string sqlQuery) => ExecuteQuery(sqlQuery, Array.Empty<(string, object?)>());

    /// <summary>Runs a statement whose values are passed as named parameters ("$name").</summary>
    public SqliteDataReader ExecuteQuery(string sqlQuery, params (string name, object? value)[] parameters)
    {
        if (dbConnection is null) throw new InvalidOperationException("There is no open connection to the database.");
        DisposeStatement();
        dbCommand = dbConnection.CreateCommand();
        dbCommand.CommandText = sqlQuery;
        foreach (var (name, value) in parameters) dbCommand.Parameters.AddWithValue(name, value ?? DBNull.Value);
        reader = dbCommand.ExecuteReader();
        return reader;
    }

    /// <summary>Lets go of the statement and the connection and logs "Disconnected from db.".</summary>
    public void CloseSqlConnection()
    {
        Release();
        Log.Info("Disconnected from db.");
    }

    /// <summary>Lets go of everything without a word; for an operation that stopped at a failed statement.</summary>
    internal void Release()
    {
        DisposeStatement();
        if (dbConnection is not null)
        {
            dbConnection.Close();
            dbConnection.Dispose();
            dbConnection = null;
        }
    }

    void DisposeStatement()
    {
        if (reader is not null) { reader.Dispose(); reader = null; }
        if (dbCommand is not null) { dbCommand.Dispose(); dbCommand = null; }
    }

    /// <summary>
    /// "URI=file:PATH" (with optional ";key=value" parts after it) becomes a data source on PATH;
    /// any other string is taken as it stands. Connections are never pooled, so a closed one lets go
    /// of the file.
    /// </summary>
    internal static string ToSqliteForm(string? connectionString)
    {
        const string uri = "URI=file:";
        var cs = connectionString ?? "";
        SqliteConnectionStringBuilder b;
        if (cs.StartsWith(uri, StringComparison.OrdinalIgnoreCase))
        {
            var rest = cs.Substring(uri.Length);
            int semi = rest.IndexOf(';');
            var path = semi >= 0 ? rest.Substring(0, semi) : rest;
            if (path.Length == 0) throw new ArgumentException("The connection string names no database file.");
            b = new SqliteConnectionStringBuilder { DataSource = path };
        }
        else b = new SqliteConnectionStringBuilder(cs);
        b.Pooling = false;
        return b.ToString();
    }
}
