/*
 * Checks, with a DbWorld opened first in each test, how finishing an order is stored and how a hot
 * pot dish is drawn. The tests call the static GameData and GameData2 methods, then read back
 * table rows, the current picks or the captured log lines. Where the test needs the order tables
 * filled, Seed runs before the unlock.
 */
using Quorvane.Foundation.Database;
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.Database;

public class UnlockAndPickTests
{
    static readonly string[] OrderTables = { "tb_springroll", "tb_baozi", "tb_jiaozi" };

    static void Seed() { foreach (var t in OrderSeedRows.All) OrderDatabase.Seed(t); }

    [Theory]
    [InlineData(0, "tb_springroll")]
    [InlineData(1, "tb_baozi")]
    [InlineData(2, "tb_jiaozi")]
    public void FinishingAnOrderStoresItsStarsAndUnlocksTheNextOfItsOwnTable(int restaurant, string table)
    {
        using var db = new DbWorld();
        Seed();
        GameData.CurrentOrderID = 3;   // the guard looks at the order it is given

        GameData.UnlockNextLevel(restaurant, 1, 2);

        // Rows read as (IsLock, Stars), so (0, 2) is an open order with two stars and (1, 0) a
        // locked one. Order 3 stays locked until order 2 is finished in the second call.
        Assert.Equal((0L, 2L), db.Row(table, 1));
        Assert.Equal((0L, 0L), db.Row(table, 2));
        Assert.Equal((1L, 0L), db.Row(table, 3));
        foreach (var other in OrderTables.Where(t => t != table))
            Assert.Equal((1L, 0L), db.Row(other, 2));

        GameData.UnlockNextLevel(restaurant, 2, 3);
        Assert.Equal((0L, 3L), db.Row(table, 2));
        Assert.Equal((0L, 0L), db.Row(table, 3));
    }

    [Fact]
    public void AfterFinishingSpringRollOneTheReloadedRowsShowOrderTwoOpen()
    {
        using var db = new DbWorld();
        GameData.RestaurantIndex = 0;
        GameData.StarsTotal = 3;

        // Order 1 has to be the current order here, since order 2 is expected to open. The rows
        // are reloaded after the unlock so that the list holds the stored values; its index 0 is
        // order 1.
        GameData.UnlockNextLevel(GameData.RestaurantIndex, GameData.CurrentOrderID, GameData.StarsTotal);
        GameData.InitSpringRollCookingInfoList();

        Assert.False(GameData.CheckLock(2));
        Assert.True(GameData.CheckLock(3));
        Assert.Equal(3, GameData.CookingInfoList![0].Stars);
        Assert.Equal(0, GameData.CookingInfoList[1].Stars);
    }

    [Fact]
    public void AnOrderEndWhoseUnlockFailsKeepsNoneOfItsChanges()
    {
        using var db = new DbWorld();
        Seed();
        // a trigger stands in for a failure between the two changes: the unlock of the next order is refused
        DbWorld.Exec(db.WorkingDb, "create trigger refuse before update of IsLock on tb_baozi begin select raise(abort, 'refused'); end");

        GameData.UnlockNextLevel(1, 1, 3);

        // The trigger's abort undoes just the statement that failed, so stars written before it go
        // back to 0 only if both changes share a transaction that is rolled back.
        Assert.Equal((0L, 0L), db.Row("tb_baozi", 1));
        Assert.Equal((1L, 0L), db.Row("tb_baozi", 2));
        Assert.Contains(db.World.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("refused"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(3, 1)]
    [InlineData(-1, 1)]
    public void TheLastOrderOrAnUnknownTableChangesNothing(int restaurant, int order)
    {
        using var db = new DbWorld();
        Seed();
        var before = File.ReadAllBytes(db.WorkingDb);
        // The first two cases pass order 3 or 4, so a guard that looked at this current order
        // instead of the argument would let them through and change the file.
        GameData.CurrentOrderID = 1;

        GameData.UnlockNextLevel(restaurant, order, 3);

        // Comparing the whole file catches a stored change to any row, including stars for the
        // order passed in.
        Assert.Equal(before, File.ReadAllBytes(db.WorkingDb));
        Assert.Equal(restaurant is 0 or 1 or 2 ? 0 : 1,
            db.World.LogLines.Count(l => l.Text.Contains("has no order table")));
    }

    [Fact]
    public void TheHotPotOrderAndItsWrongChoiceNeverShareAKeyWord()
    {
        using var db = new DbWorld();
        var picked = new HashSet<int>();
        GameData2.PickAFood();
        var list = GameData2.HotPotList;
        // With even draws, the chance that one of the 14 dishes is missed in 200 picks is about 14
        // × (13/14)^200, some 5 in a million.
        for (int i = 0; i < 200; i++)
        {
            GameData2.PickAFood();
            Assert.NotNull(GameData2.CurrentHotPot);
            Assert.NotNull(GameData2.CurrentWrong);
            Assert.NotEqual(GameData2.CurrentHotPot!.KeyWord, GameData2.CurrentWrong!.KeyWord);
            picked.Add(GameData2.CurrentHotPot.OrderID);
        }
        Assert.Same(list, GameData2.HotPotList);
        Assert.Equal(14, picked.Count);
    }

    [Fact]
    public void OnceLoadedTheDishesAreDrawnWithoutTheDatabase()
    {
        using var db = new DbWorld();
        GameData2.PickAFood();
        File.Delete(db.WorkingDb);
        Log.ClearCaptured();

        GameData2.PickAFood();

        Assert.False(File.Exists(db.WorkingDb));
        Assert.Empty(db.World.LogLines);
        Assert.NotNull(GameData2.CurrentHotPot);
    }

    [Theory]
    [InlineData("the load failed")]
    [InlineData("one key word only")]
    public void WithNothingToDrawThePicksStayAsTheyWere(string situation)
    {
        using var db = new DbWorld();
        var order = new BaseData.HotPotInfo { OrderID = 90, KeyWord = "Old" };
        var wrong = new BaseData.HotPotInfo { OrderID = 91, KeyWord = "Older" };
        GameData2.CurrentHotPot = order;
        GameData2.CurrentWrong = wrong;
        if (situation == "the load failed")
            db.BlockWorkingDb();
        else
            GameData2.HotPotList = new List<BaseData.HotPotInfo>
            {
                new() { OrderID = 5, KeyWord = "Beef" },
                new() { OrderID = 6, KeyWord = "Beef", IsSpicy = true },
            };

        // In the second case both dishes are Beef, so none is left to be a wrong choice with
        // another key word. Neither pick may change then, not even the order alone, which is why
        // both are compared by reference.
        GameData2.PickAFood();

        Assert.Same(order, GameData2.CurrentHotPot);
        Assert.Same(wrong, GameData2.CurrentWrong);
        Assert.Contains(db.World.LogLines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("PickAFood:"));
    }
}
