/*
 * Follows an order from its database row to the objects of one cooking stage. A loader fills
 * CookingInfoList, InitCookingObjectList picks a row by order ID and a step by stage number and
 * splits its text into CookingObjectList, and CheckLock reads the same loaded rows. GameData
 * serves the spring rolls and GameData2 the buns, dumplings and hot pot, each with static lists of
 * its own, so a loader has to run before anything that reads them. Tests of the text and lookup
 * rules set the lists by hand and need no database.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Foundation.Tests.Database;

public class OrderRowsTests
{
    [Fact]
    public void EachLoaderReadsEveryColumnOfItsTableIntoANewList()
    {
        using var db = new DbWorld();

        GameData2.InitBaoZiCookingInfoList();
        // The reference is taken before the next loader replaces the static list. It stays valid
        // because a loader assigns a new list instead of refilling the old one.
        var buns = GameData2.CookingInfoList!;
        GameData2.InitJiaoZiCookingInfoList();
        var dumplings = GameData2.CookingInfoList!;
        GameData.InitSpringRollCookingInfoList();
        var rolls = GameData.CookingInfoList!;

        Assert.NotSame(buns, dumplings);
        Assert.Equal(new[] { 1, 2, 3 }, buns.Select(r => r.OrderID));
        Assert.Equal(new[] { "JiaoZiPi4", "JiaoZiPi5", "JiaoZiPi5" }, dumplings.Select(r => r.FinalSprite));
        // The integers 0 and 1 in the table arrive as booleans; of the dumplings, the first is
        // open and the other two are locked.
        Assert.Equal(new[] { false, true, true }, dumplings.Select(r => r.IsLock));

        var b = buns[0];
        Assert.Equal(("PorkScallion", "BlenderBowlScallion|BlenderScallion|Scallion"), (b.OrderName, b.Step1));
        Assert.Equal("SoySaurceBottle|SaltBottle|PlateFrom|PorkAddIngrediant|PickleManager", b.Step2);
        Assert.Equal("BlenderPork|BlenderBowlPork|Pork|PlateFrom", b.Step3);
        Assert.Equal("PutTogetherBaoZiBowlOne|PutTogetherBaoZiScoopOne|BaoZiOne1", b.Step4);
        // A step that the order does not use reads as an empty string, not as null.
        Assert.Equal("", b.Step5);
        Assert.Equal(("ScallionBall|PorkRoll", false, 0, "SpringRollWrapper4"), (b.Material, b.IsLock, b.Stars, b.FinalSprite));

        var r2 = rolls[1];
        Assert.Equal(("ShrimpCelery", "BlenderBowlCelery|BlenderCelery|Celery"), (r2.OrderName, r2.Step1));
        Assert.Equal("PutTogetherBowlShrimpTwo|PutTogetherBowlCeleryTwo|PutTogetherScoopTwo|SpringRollTwo1", r2.Step2);
        Assert.Equal(("", "", ""), (r2.Step3, r2.Step4, r2.Step5));
        Assert.Equal("CeleryBall|BeefCubeBall", r2.Material);
    }

    [Fact]
    public void TheHotPotLoaderReadsFourteenDishes()
    {
        using var db = new DbWorld();

        GameData2.InitHotPotList();
        var dishes = GameData2.HotPotList!;

        Assert.Equal(Enumerable.Range(1, 14), dishes.Select(d => d.OrderID));
        Assert.Equal(7, dishes.Select(d => d.KeyWord).Distinct().Count());
        // Seven keywords with two rows each make the fourteen dishes. GroupBy keeps the row order,
        // so within each pair the row with IsSpicy false must come first.
        Assert.All(dishes.GroupBy(d => d.KeyWord), g => Assert.Equal(new[] { false, true }, g.Select(d => d.IsSpicy)));
        // The list counts from 0 and the IDs from 1, so index 12 is dish 13, and index 5 below is
        // dish 6.
        var tofu = dishes[12];
        Assert.Equal(("TofuSpicy", "Tofu", "Tofu", "DouFuSheng", "DouFuSheng", "TofuEatable", 0),
            (tofu.OrderName, tofu.KeyWord, tofu.FoodOnPlate, tofu.MaterialSheng, tofu.MaterialShu, tofu.FoodEatable, tofu.Stars));
        var beef = dishes[5];
        Assert.Equal(("BeefNormal", "NiuRouSheng", "NiuRouShu", true), (beef.OrderName, beef.MaterialSheng, beef.MaterialShu, beef.IsSpicy));
    }

    /// <summary>
    /// Each entry gives the kitchen, order ID, stage and expected names. Unused steps, the stages 0
    /// and 6 outside the five steps, and the unknown order 9 must all give an empty list without
    /// throwing.
    /// </summary>
    public static IEnumerable<object[]> Stages() => new[]
    {
        new object[] { "bun", 1, 1, new[] { "BlenderBowlScallion", "BlenderScallion", "Scallion" } },
        new object[] { "bun", 1, 4, new[] { "PutTogetherBaoZiBowlOne", "PutTogetherBaoZiScoopOne", "BaoZiOne1" } },
        new object[] { "bun", 1, 5, new string[0] },
        new object[] { "bun", 2, 6, new string[0] },
        new object[] { "bun", 3, 0, new string[0] },
        new object[] { "bun", 9, 1, new string[0] },
        new object[] { "dumpling", 3, 3, new[] { "BlenderBeef", "BlenderBowlBeef", "BeefDumpling", "PlateFrom" } },
        new object[] { "dumpling", 2, 5, new string[0] },
        new object[] { "spring roll", 2, 2, new[] { "PutTogetherBowlShrimpTwo", "PutTogetherBowlCeleryTwo", "PutTogetherScoopTwo", "SpringRollTwo1" } },
        new object[] { "spring roll", 2, 3, new string[0] },
        new object[] { "spring roll", 3, 3, new[] { "BlenderBeef", "BlenderBowlBeef", "Beef", "PlateFrom" } },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void AStageOfASeededOrderExpandsIntoItsTemplateNames(string kitchen, int order, int stage, string[] names)
    {
        using var db = new DbWorld();
        List<BaseData.CookingObject>? got;
        if (kitchen == "spring roll")
        {
            GameData.InitSpringRollCookingInfoList();
            GameData.InitCookingObjectList(order, stage);
            got = GameData.CookingObjectList;
        }
        else
        {
            // Any kitchen name other than "spring roll" and "bun" is treated as dumplings, so a
            // misspelt entry would load the wrong table.
            if (kitchen == "bun") GameData2.InitBaoZiCookingInfoList(); else GameData2.InitJiaoZiCookingInfoList();
            GameData2.InitCookingObjectList(order, stage);
            got = GameData2.CookingObjectList;
        }

        Assert.Equal(names, got!.Select(o => o.ObjectName));
        // The rows supply names alone, so each new object keeps its start position at zero.
        Assert.All(got!, o => Assert.Equal(Vector3.Zero, o.StartPosition));
    }

    /// <summary>
    /// The word "done" in any letter case, even inside another word, empties the whole stage:
    /// "PlateFrom|DONE" does not even yield PlateFrom. Otherwise each bar splits and nothing is
    /// trimmed or dropped, so "BowlA||BowlB" gives three names with an empty one in the middle, and
    /// "|" gives two empty names. A null text gives no names.
    /// </summary>
    [Theory]
    [InlineData("Done", new string[0])]
    [InlineData("PlateFrom|DONE", new string[0])]
    [InlineData("alldOnEhere", new string[0])]
    [InlineData("BowlA||BowlB", new[] { "BowlA", "", "BowlB" })]
    [InlineData(" Spoon | Bowl", new[] { " Spoon ", " Bowl" })]
    [InlineData("|", new[] { "", "" })]
    [InlineData("Single", new[] { "Single" })]
    [InlineData(null, new string[0])]
    public void StageTextsSplitAtEveryBarAndDoneEndsTheOrder(string? text, string[] names)
    {
        using var w = new TestWorld();
        // Order 5 is neither first nor unique here: the lookup must go by OrderID and not by
        // position, and the first of two rows with the same ID wins.
        GameData.CookingInfoList = new List<BaseData.CookingInfo>
        {
            new() { OrderID = 4, Step3 = "Other" },
            new() { OrderID = 5, Step3 = text },
            new() { OrderID = 5, Step3 = "SecondRowOfTheSameID" },
        };
        // Both holders get the same rows, because each has its own InitCookingObjectList and the
        // two must follow the same rules.
        GameData2.CookingInfoList = GameData.CookingInfoList;

        GameData.InitCookingObjectList(5, 3);
        GameData2.InitCookingObjectList(5, 3);

        Assert.Equal(names, GameData.CookingObjectList!.Select(o => o.ObjectName));
        Assert.Equal(names, GameData2.CookingObjectList!.Select(o => o.ObjectName));
    }

    [Fact]
    public void EachExpansionMakesANewListAndAnUnknownOrderIsLoggedAndEmpty()
    {
        using var w = new TestWorld();
        GameData2.CookingInfoList = new List<BaseData.CookingInfo> { new() { OrderID = 1, Step1 = "A|B" } };
        GameData2.InitCookingObjectList(1, 1);
        var first = GameData2.CookingObjectList;

        GameData2.InitCookingObjectList(8, 1);

        Assert.NotSame(first, GameData2.CookingObjectList);
        Assert.Empty(GameData2.CookingObjectList!);
        // The earlier list still has its two names, so an expansion does not clear it in place and
        // a caller may keep hold of it.
        Assert.Equal(2, first!.Count);
        Assert.True(w.Logged("InitCookingObjectList: order 8 is not among the loaded orders."));

        // A list that was not loaded counts as one without orders: the expansion ends empty
        // instead of throwing.
        GameData.CookingInfoList = null;
        GameData.InitCookingObjectList(1, 1);
        Assert.Empty(GameData.CookingObjectList!);
    }

    /// <summary>
    /// The lock comes from the loaded rows, so the matching loader has to run before CheckLock. In
    /// the cases here, order 1 is open and the later orders are locked.
    /// </summary>
    [Theory]
    [InlineData("spring roll", 1, false)]
    [InlineData("spring roll", 2, true)]
    [InlineData("spring roll", 3, true)]
    [InlineData("bun", 1, false)]
    [InlineData("bun", 3, true)]
    [InlineData("dumpling", 2, true)]
    public void CheckLockReadsTheSeededLocks(string kitchen, int order, bool locked)
    {
        using var db = new DbWorld();
        bool got;
        if (kitchen == "spring roll") { GameData.InitSpringRollCookingInfoList(); got = GameData.CheckLock(order); }
        else
        {
            if (kitchen == "bun") GameData2.InitBaoZiCookingInfoList(); else GameData2.InitJiaoZiCookingInfoList();
            got = GameData2.CheckLock(order);
        }
        Assert.Equal(locked, got);
    }

    [Fact]
    public void AnOrderThatIsNotLoadedCountsAsLocked()
    {
        using var w = new TestWorld();
        GameData.CookingInfoList = new List<BaseData.CookingInfo> { new() { OrderID = 1, IsLock = false } };

        Assert.True(GameData.CheckLock(4));
        // Order 1 is open in GameData, but GameData2 looks in its own list, so the answer there is
        // still locked.
        Assert.True(GameData2.CheckLock(1));   // nothing loaded there
        Assert.True(w.Logged("CheckLock: order 4 is not among the loaded orders."));
    }

    [Fact]
    public void TheLastLoadedOfBunsAndDumplingsIsWhatTheHolderKeeps()
    {
        using var db = new DbWorld();
        GameData2.InitBaoZiCookingInfoList();
        GameData2.InitJiaoZiCookingInfoList();

        // Stage 4 of order 1 ends in "BaoZiOne1" for buns and "JiaoZiOne1" for dumplings, so the
        // last name tells which loader's rows were used.
        GameData2.InitCookingObjectList(1, 4);

        Assert.Equal("JiaoZiOne1", GameData2.CookingObjectList!.Last().ObjectName);
        // The loaders of GameData2 leave the spring roll list alone, so it is still null.
        Assert.Null(GameData.CookingInfoList);
    }
}
