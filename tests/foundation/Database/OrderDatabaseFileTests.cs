/*
 * Covers where the working "Game.db" comes from and how the seeding components complete it. The
 * first use decides the origin: a usable packaged file is copied, while a missing or broken one
 * leads to a build from the seed rows. Tests therefore prepare the package, or block the working
 * path, before they call a loader or load a scene. The scene tests pair a LoadingScreen with a
 * seeder, load and step the world, and then compare the notifications received with the rows in
 * the file.
 */
using Quorvane.Foundation.Database;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.Database;

public class OrderDatabaseFileTests
{
    /// <summary>
    /// Row counts after a full build from the seeds. Tests loop over all four tables after calling
    /// a single loader, which shows that the build does not stop at the table that was asked for.
    /// </summary>
    static readonly (string table, long rows)[] SeedCounts =
        { ("tb_baozi", 3), ("tb_jiaozi", 3), ("tb_springroll", 3), ("tb_hotpot", 14) };

    [Fact]
    public void WithNoPackagedFileTheFirstUseBuildsGameDbFromTheSeedRows()
    {
        using var db = new DbWorld();
        Assert.False(File.Exists(db.WorkingDb));
        Assert.EndsWith("/Game.db", OrderDatabase.DbPath);
        Assert.Equal("URI=file:" + Application.persistentDataPath + "/Game.db", OrderDatabase.ConnectionString);

        GameData2.InitBaoZiCookingInfoList();

        Assert.True(File.Exists(db.WorkingDb));
        foreach (var (table, rows) in SeedCounts) Assert.Equal(rows, db.Count(table));
        Assert.Equal(3, GameData2.CookingInfoList!.Count);
        Assert.True(db.World.Logged("Game.db is not in the package"));
        Assert.DoesNotContain(db.World.LogLines, l => l.Level == LogLevel.Error);
        // The pattern would also match a journal, a ".corrupt" copy or a partial file with that
        // prefix, so a single name shows that nothing else was left beside the database.
        Assert.Equal(new[] { "Game.db" }, Directory.GetFiles(db.World.DataPath, "Game.db*").Select(Path.GetFileName));
    }

    [Fact]
    public void APackagedFileIsCopiedOnceAndItsRowsWinOverTheSeeds()
    {
        using var db = new DbWorld();
        // The package holds rows 1 and 2 under names that the seeds do not use, so each loaded row
        // reveals its origin.
        DbWorld.Exec(db.PackagedDb,
            OrderSeedRows.SpringRoll.Create,
            "insert into tb_springroll (ID,OrderName,Step1,IsLock,Stars) values(1,'Packaged','A|B',0,2)",
            "insert into tb_springroll (ID,OrderName,Step1,IsLock,Stars) values(2,'AlsoPackaged','C',0,1)");
        var packagedBytes = File.ReadAllBytes(db.PackagedDb);

        GameData.InitSpringRollCookingInfoList();
        Assert.Equal(new[] { "Packaged", "AlsoPackaged" }, GameData.CookingInfoList!.Select(r => r.OrderName));
        // A usable package is copied as it stands: loading does not add the order tables it lacks.
        Assert.False(db.HasTable("tb_baozi"));

        var seeder = new GameObject("Loading").AddComponent<DataBaseSpringRoll>();
        db.World.Step();

        // Seeding adds the IDs that are missing and keeps the rest: two packaged rows plus seed
        // row 3 make 3.
        Assert.Equal(3, db.Count("tb_springroll"));
        GameData.InitSpringRollCookingInfoList();
        Assert.Equal(new[] { "Packaged", "AlsoPackaged", "BeefMushroom" }, GameData.CookingInfoList!.Select(r => r.OrderName));
        // The seed for order 2 is locked and the packaged row is not, so an open order shows that
        // seeding did not write over it.
        Assert.False(GameData.CheckLock(2));
        // The seeding wrote to the working copy, so the packaged file must still have the bytes it
        // had before the first use.
        Assert.Equal(packagedBytes, File.ReadAllBytes(db.PackagedDb));

        // a later package does not replace the working copy
        File.Delete(db.PackagedDb);
        // The working copy already exists, so the loader goes on reading "Packaged" although the
        // new package says "Newer".
        db.PackageSeededDb("update tb_springroll set OrderName='Newer' where ID=1");
        GameData.InitSpringRollCookingInfoList();
        Assert.Equal("Packaged", GameData.CookingInfoList![0].OrderName);
    }

    public static IEnumerable<object[]> BrokenPackages() => new[]
    {
        new object[] { "text" },
        new object[] { "empty" },
        new object[] { "truncated" },
        new object[] { "header only" },
    };

    [Theory]
    [MemberData(nameof(BrokenPackages))]
    public void ABrokenPackagedFileIsNeverLeftAsGameDb(string kind)
    {
        using var db = new DbWorld();
        switch (kind)
        {
            case "text":
                File.WriteAllText(db.PackagedDb, "<html>not a database</html>");
                break;
            case "empty":
                File.WriteAllBytes(db.PackagedDb, Array.Empty<byte>());
                break;
            // Serves both "truncated" and "header only", which differ in how many bytes of the
            // same database they keep.
            default:
            {
                // a real database of many pages, cut short
                var whole = Path.Combine(db.PackageDir, "whole.db");
                var filler = Enumerable.Range(0, 400).Select(i => $"insert into pad values({i}, '{new string('x', 200)}')");
                DbWorld.Exec(whole, new[] { "create table pad (n INTEGER, s TEXT)" }.Concat(filler).Append(OrderSeedRows.BaoZi.Create).ToArray());
                var bytes = File.ReadAllBytes(whole);
                // A SQLite file header is 100 bytes long, so "header only" keeps a valid signature
                // with no table content behind it. A check of the signature alone would accept
                // that file.
                int keep = kind == "header only" ? 100 : bytes.Length / 2;
                File.WriteAllBytes(db.PackagedDb, bytes[..keep]);
                File.Delete(whole);
                break;
            }
        }

        GameData2.InitJiaoZiCookingInfoList();

        Assert.True(db.World.Logged("The packaged Game.db is not a usable database"));
        // The cut packages came from a database with this table, so its absence shows that the
        // result was built from the seeds and not patched from the copy.
        Assert.False(db.HasTable("pad"));
        foreach (var (table, rows) in SeedCounts) Assert.Equal(rows, db.Count(table));
        Assert.Equal(3, GameData2.CookingInfoList!.Count);
        Assert.Equal(new[] { "Game.db" }, Directory.GetFiles(db.World.DataPath, "Game.db*").Select(Path.GetFileName));
    }

    /// <summary>
    /// Counts the load-finished notifications and remembers the last sender. Awake passes the
    /// notification name and no delegate, and the handler bears that same name, so the two have to
    /// be renamed together.
    /// </summary>
    public sealed class LoadingScreen : Behaviour
    {
        public int told;
        protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "UI_Loading_LoadFinish");
        public void UI_Loading_LoadFinish(Notification n) { told++; sender = n.sender; }
        public Component? sender;
    }

    public static IEnumerable<object[]> Seeders() => new[]
    {
        new object[] { typeof(DataBaseBaoZi), "tb_baozi", 3L },
        new object[] { typeof(DataBaseJiaoZi), "tb_jiaozi", 3L },
        new object[] { typeof(DataBaseSpringRoll), "tb_springroll", 3L },
        new object[] { typeof(DataBaseHotPot), "tb_hotpot", 14L },
    };

    [Theory]
    [MemberData(nameof(Seeders))]
    public void SeedingCreatesAMissingTableOnceAndTellsTheLoadingScreen(Type seeder, string table, long rows)
    {
        using var db = new DbWorld();
        // the packaged copy has some other table only
        DbWorld.Exec(db.PackagedDb, "create table tb_other (ID INTEGER PRIMARY KEY)");
        var scene = "FoundationTest_Seed_" + seeder.Name;
        SceneRegistry.Register(scene, () =>
        {
            // Created before the seeder, so that the observer is registered before anything can be
            // posted.
            new GameObject("LoadingScreen").AddComponent<LoadingScreen>();
            new GameObject("Seeder").AddComponent(seeder);
        });

        db.World.Load(scene);
        db.World.Step();

        var screen = GameObject.Find("LoadingScreen")!.GetComponent<LoadingScreen>()!;
        Assert.Equal(1, screen.told);
        Assert.Same(GameObject.Find("Seeder")!.GetComponent(seeder), screen.sender);
        // The unrelated table is still there, so the packaged copy was extended and not replaced
        // by a build from the seeds.
        Assert.True(db.HasTable("tb_other"));
        Assert.Equal(rows, db.Count(table));
        Assert.True(db.World.Logged("Connected to db"));
        Assert.True(db.World.Logged("Disconnected from db."));

        // an order unlocked meanwhile survives the next seeding
        bool hasLock = table != "tb_hotpot";
        // The hot pot table is handled without IsLock, so its progress is the stars alone. The
        // value 3 differs from the seeded 0, which makes an overwrite visible.
        DbWorld.Exec(db.WorkingDb, hasLock ? $"update {table} set IsLock=0, Stars=3 where ID=2" : $"update {table} set Stars=3 where ID=2");
        db.World.Load(scene);
        db.World.Step();

        Assert.Equal(rows, db.Count(table));
        Assert.Equal(3L, DbWorld.Scalar(db.WorkingDb, $"select Stars from {table} where ID=2"));
        if (hasLock) Assert.Equal((0L, 3L), db.Row(table, 2));
        // Loading the scene again creates a new LoadingScreen that counts from zero, so 1 means
        // the second seeding posted as well, though it had no row to add.
        Assert.Equal(1, GameObject.Find("LoadingScreen")!.GetComponent<LoadingScreen>()!.told);
    }

    [Fact]
    public void TheRoastDuckLoaderOnlyTellsTheLoadingScreen()
    {
        using var db = new DbWorld();
        SceneRegistry.Register("FoundationTest_SeedKaoYa", () =>
        {
            new GameObject("LoadingScreen").AddComponent<LoadingScreen>();
            new GameObject("Seeder").AddComponent<DataBaseKaoYa>();
        });

        db.World.Load("FoundationTest_SeedKaoYa");
        db.World.Step();

        Assert.Equal(1, GameObject.Find("LoadingScreen")!.GetComponent<LoadingScreen>()!.told);
        // The notification arrives without any database use, so not even the working file is
        // created.
        Assert.False(File.Exists(db.WorkingDb));
    }

    [Fact]
    public void AWorkingCopyThatCannotBeOpenedFailsTheSeedingWhichThenPostsNothing()
    {
        using var db = new DbWorld();
        db.BlockWorkingDb();
        SceneRegistry.Register("FoundationTest_SeedDamaged", () =>
        {
            new GameObject("LoadingScreen").AddComponent<LoadingScreen>();
            new GameObject("Seeder").AddComponent<DataBaseBaoZi>();
        });

        db.World.Load("FoundationTest_SeedDamaged");
        db.World.Step();

        // The message means that seeding succeeded, so a failed open must not send it; the error
        // line is the sign of the failure.
        Assert.Equal(0, GameObject.Find("LoadingScreen")!.GetComponent<LoadingScreen>()!.told);
        Assert.Contains(db.World.LogLines, l => l.Level == LogLevel.Error);
        // No connection was opened, so there is none to report as closed.
        Assert.False(db.World.Logged("Disconnected from db."));
    }

    [Fact]
    public void ALoaderThatFailsLeavesAnEmptyList()
    {
        using var db = new DbWorld();
        db.BlockWorkingDb();
        // An old list is put in place first, so the test can tell a fresh empty list from one left
        // untouched. Keeping the old one would offer orders that were not loaded.
        var stale = new List<BaseData.CookingInfo> { new() { OrderID = 1 } };
        GameData2.CookingInfoList = stale;

        GameData2.InitBaoZiCookingInfoList();

        Assert.NotSame(stale, GameData2.CookingInfoList);
        Assert.Empty(GameData2.CookingInfoList!);
        Assert.Contains(db.World.LogLines, l => l.Level == LogLevel.Error);
    }
}
