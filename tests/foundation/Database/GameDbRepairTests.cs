/*
 * Drives the repair of the working database through the ordinary loaders and OrderDatabase.Seed.
 * Each test lets Play build and change the file, resets the static state, damages the file on
 * disk, and then makes the call that has to notice. The order matters: the damage must fall
 * between two uses, with the state of the first one dropped. The results are read from the new
 * file, from the ".corrupt" copies beside it and from the captured log.
 */
using Quorvane.Foundation.Database;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.Database;

/// <summary>A damaged "Game.db" is repaired at its first use: kept aside, built again, with the progress that can be read.</summary>
public class GameDbRepairTests
{
    /// <summary>A working copy as a player leaves it: two orders opened and starred, and a long table after the order tables.</summary>
    static void Play(DbWorld db)
    {
        GameData.InitSpringRollCookingInfoList(); // builds Game.db from the seed rows
        DbWorld.Exec(db.WorkingDb,
            "update tb_springroll set IsLock=0, Stars=3 where ID=2",
            "update tb_baozi set Stars=2 where ID=1",
            "update tb_hotpot set Stars=1 where ID=5");
        // 400 rows of 200 characters make at least 80,000 bytes, and the table is created last, so
        // the tail of the file belongs to it. Damage to the tail then leaves the order tables
        // readable.
        DbWorld.Exec(db.WorkingDb, new[] { "create table pad (n INTEGER, s TEXT)" }
            .Concat(Enumerable.Range(0, 400).Select(i => $"insert into pad values({i}, '{new string('x', 200)}')")).ToArray());
    }

    /// <summary>
    /// The file must exist, as its bytes are read before the case is chosen. A name that matches no
    /// case falls to the default, which needs at least 12,000 bytes.
    /// </summary>
    static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "garbage": File.WriteAllText(file, "this is not a database, not even close to one at all"); break;
            case "zero bytes": File.WriteAllBytes(file, Array.Empty<byte>()); break;
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            default: // a page of the long table overwritten
                // Overwrites 4,000 bytes, from 12,000 to 8,000 before the end, so the length and
                // the header stay as they were.
                for (int i = bytes.Length - 12000; i < bytes.Length - 8000; i++) bytes[i] = 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
        }
    }

    [Theory]
    [InlineData("garbage", false)]
    [InlineData("zero bytes", false)]
    [InlineData("truncated", true)]
    [InlineData("a page overwritten", true)]
    public void ADamagedGameDbIsKeptAsideAndBuiltAgainWithTheProgressThatCanBeRead(string how, bool progressSurvives)
    {
        using var db = new DbWorld();
        Play(db);
        StaticState.ResetAll(); // a new run
        Damage(db.WorkingDb, how);
        // Taken after the damage and before the repair, so the later comparison shows that the
        // kept copy is byte for byte the damaged file.
        var damaged = File.ReadAllBytes(db.WorkingDb);
        Log.ClearCaptured();

        GameData.InitSpringRollCookingInfoList();

        var line = Assert.Single(db.World.LogLines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Game.db was damaged", line.Text);
        Assert.Equal(damaged, File.ReadAllBytes(db.WorkingDb + ".corrupt"));
        Assert.Equal(3, GameData.CookingInfoList!.Count);
        Assert.False(db.HasTable("pad"));
        // The seed row is locked without stars, (1, 0), and Play turned it into (0, 3), so the
        // pair tells a rescued row from a freshly seeded one.
        Assert.Equal(progressSurvives ? (0L, 3L) : (1L, 0L), db.Row("tb_springroll", 2));
        Assert.Equal(progressSurvives ? 2L : 0L, db.Row("tb_baozi", 1).stars);
        Assert.Equal(progressSurvives ? 1L : 0L, DbWorld.Scalar(db.WorkingDb, "select Stars from tb_hotpot where ID=5"));
        // Play does not touch row 3, so it shows the seed values whether or not progress was
        // rescued.
        Assert.Equal((1L, 0L), db.Row("tb_springroll", 3));
        Assert.Equal(progressSurvives, !GameData.CheckLock(2));

        // the next run finds a sound file and says nothing
        StaticState.ResetAll();
        Log.ClearCaptured();
        GameData.InitSpringRollCookingInfoList();
        Assert.DoesNotContain(db.World.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ASecondDamageNeverOverwritesTheFirstKeptCopy()
    {
        using var db = new DbWorld();
        Play(db);
        StaticState.ResetAll();
        Damage(db.WorkingDb, "garbage");
        var first = File.ReadAllBytes(db.WorkingDb);
        GameData2.InitBaoZiCookingInfoList();

        StaticState.ResetAll();
        Damage(db.WorkingDb, "zero bytes");
        GameData2.InitBaoZiCookingInfoList();

        Assert.Equal(first, File.ReadAllBytes(db.WorkingDb + ".corrupt"));
        // The first copy holds the name ".corrupt", so the second one gets a number, and it is
        // kept even though it has no bytes.
        Assert.Empty(File.ReadAllBytes(db.WorkingDb + ".corrupt.2"));
        Assert.Equal(3, GameData2.CookingInfoList!.Count);
    }

    [Fact]
    public void AJournalOfTheDamagedFileGoesAsideWithIt()
    {
        using var db = new DbWorld();
        Play(db);
        StaticState.ResetAll();
        Damage(db.WorkingDb, "garbage");
        // SQLite looks for a rollback journal under the database name plus "-journal". One left
        // behind could be taken for the journal of the rebuilt file.
        File.WriteAllText(db.WorkingDb + "-journal", "a journal of the old file");

        GameData.InitSpringRollCookingInfoList();

        Assert.False(File.Exists(db.WorkingDb + "-journal"));
        Assert.Equal("a journal of the old file", File.ReadAllText(db.WorkingDb + ".corrupt-journal"));
        Assert.Equal(3, GameData.CookingInfoList!.Count);
    }

    [Fact]
    public void ASeedingAfterTheRepairTellsTheLoadingScreen()
    {
        using var db = new DbWorld();
        Play(db);
        StaticState.ResetAll();
        Damage(db.WorkingDb, "truncated");

        Assert.True(OrderDatabase.Seed(OrderSeedRows.SpringRoll));

        // Seeding ran on the repaired file in the same call, and it left the rescued lock and
        // stars of row 2 alone.
        Assert.Equal((0L, 3L), db.Row("tb_springroll", 2));
        Assert.True(File.Exists(db.WorkingDb + ".corrupt"));
    }
}
