/*
 * Runs DbAccess against SQLite files in a TestWorld's data folder and checks what an open attempt
 * leaves behind, how statements share the connection, and what closing releases. Each test creates
 * its TestWorld before the DbAccess, since the paths and the captured log come from that world.
 */
using Quorvane.Foundation.Database;

namespace Quorvane.Foundation.Tests.Database;

public class DbAccessTests
{
    [Theory]
    [InlineData("URI=file:{0}/probe.db", true)]
    [InlineData("URI=file:{0}/probe.db;Version=3", true)]
    [InlineData("Data Source={0}/probe.db", true)]
    [InlineData("URI=file:", false)]
    [InlineData("URI=file:{0}/no/such/folder/probe.db", false)]
    [InlineData("Nonsense=1", false)]
    public void OpeningLogsTheOutcomeAndAFailureLeavesNoConnection(string form, bool opens)
    {
        using var w = new TestWorld();
        // The data folder replaces {0}; a form without it passes through unchanged. A failed open
        // must be logged rather than thrown, or the assertions below would not be reached.
        var db = new DbAccess(string.Format(form, w.DataPath));

        Assert.Equal(opens, db.dbConnection is not null);
        Assert.Equal(opens, w.Logged("Connected to db"));
        Assert.Equal(!opens, w.LogLines.Any(l => l.Level == LogLevel.Error));
        // Runs after the failed opens too, so closing has to accept a DbAccess without a
        // connection.
        db.CloseSqlConnection();
    }

    [Fact]
    public void StatementsRunOnTheConnectionAndClosingLetsGoOfEverything()
    {
        using var w = new TestWorld();
        var db = new DbAccess();
        Assert.Null(db.dbConnection);
        db.OpenDB("URI=file:" + w.DataPath + "/probe.db");

        db.ExecuteQuery("create table t (n INTEGER)");
        db.ExecuteQuery("insert into t values($n)", ("$n", 41));
        var r = db.ExecuteQuery("select n + 1 from t");
        Assert.True(r.Read());
        Assert.Equal(42L, r.GetInt64(0));
        Assert.Same(r, db.reader);
        Assert.NotNull(db.dbCommand);

        db.CloseSqlConnection();

        Assert.Null(db.dbConnection);
        Assert.Null(db.dbCommand);
        Assert.Null(db.reader);
        Assert.Equal("Disconnected from db.", w.LogLines[^1].Text);
        File.Delete(w.DataPath + "/probe.db");   // nothing holds the file any more
    }

    [Fact]
    public void AStatementWithoutAConnectionFails()
    {
        using var w = new TestWorld();
        // This form fails to open, so the exception comes from ExecuteQuery and not from the
        // constructor.
        var db = new DbAccess("URI=file:");
        Assert.Throws<InvalidOperationException>(() => db.ExecuteQuery("select 1"));
    }
}
