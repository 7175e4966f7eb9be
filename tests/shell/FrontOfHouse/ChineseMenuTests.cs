/*
 * Runs the three Chinese order scenes through taps and checks locks, purse, sounds, stored order
 * fields and the kitchen requested. Open registers the content and brings a scene up, Menu and
 * Effects fetch the live menu and the shared effects source, and AssertOpen reads a button's lock
 * state. The order tests call UnlockAll before Open so that the menu sees the stored locks, and
 * LeaveAnOldOrder after it, just before the tap, so that whatever differs afterwards was written
 * by the tap. Buns and dumplings keep their order in GameData2, spring rolls in GameData.
 */
using Quorvane.Foundation.State;
using Quorvane.Foundation.Sound;
using Quorvane.Shell.Menus;

namespace Quorvane.Shell.Tests;

/// <summary>
/// The steamed-bun, dumpling and spring-roll menus as the player meets them: the locks and the purse
/// from the stored data, a refused tap on a locked order, and what a taken order writes before its
/// kitchen is asked for.
/// </summary>
public class ChineseMenuTests
{
    /// <summary>
    /// True if the scene is active or its load was logged as failed, so a kitchen that can't be
    /// loaded still counts as asked for.
    /// </summary>
    static bool Asked(TestWorld w, string scene)
        => SceneManager.GetActiveScene().name == scene || w.Logged($"Scene '{scene}' couldn't be loaded");

    static ChineseOrderMenu Menu() => EngineObject.FindObjectOfType<ChineseOrderMenu>()!;

    static AudioSource Effects() => SoundManager.Current!.efxSource!;

    static void AssertOpen(ChineseOrderMenu menu, string button, bool open)
    {
        // An order's state shows twice, in the button's colour and in its lock badge, and the two
        // must agree. The badge exists in both states and is merely inactive when the order is
        // open, so it is reached through the button's transform.
        var go = GameObject.Find(button)!;
        Assert.Equal(open ? menu.ColorNormal : menu.ColorLock, go.GetComponent<Image>()!.color);
        Assert.Equal(!open, go.transform.Find(ChineseOrderMenu.LockBadgeName)!.gameObject.activeSelf);
    }

    /// <summary>Opens an order scene; straight, or through its loading scene as from the street.</summary>
    static void Open(TestWorld w, string scene, bool throughLoading)
    {
        Quorvane.Content.ContentCatalog.Register();
        if (throughLoading)
        {
            // Cutting "Order" off the front turns OrderBaoZi into LoadingToBaoZi. That scene moves
            // on by itself, so the test waits up to 400 steps for the order scene.
            w.Load("Loading" + "To" + scene["Order".Length..]);
            Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == scene, 400));
        }
        else w.Load(scene);
        // The menu gets two steps to start and draw itself before anything is read from it.
        w.Step(2);
    }

    /// <summary>
    /// The columns are scene, button prefix, kitchen, and whether the scene is reached through its
    /// loading scene.
    /// </summary>
    public static TheoryData<string, string, string, bool> Menus => new()
    {
        { "OrderBaoZi", "BaoZi", "BaoZiKitchen", true },
        { "OrderJiaoZi", "JiaoZi", "JiaoZiKitchen", true },
        { "OrderSpringRoll", "SpringRoll", "SpringRollKitchen", true },
        { "OrderBaoZi", "BaoZi", "BaoZiKitchen", false },
        { "OrderSpringRoll", "SpringRoll", "SpringRollKitchen", false },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void AFreshMenuShowsOrderOneOpenRefusesALockedOneAndTakesTheOpenOneIntoItsKitchen(string scene, string prefix, string kitchen, bool throughLoading)
    {
        using var w = new TestWorld();
        GameData2.SetCoins(37);
        Open(w, scene, throughLoading);
        var menu = Menu();
        Assert.Equal("37", menu.GoLabel!.GetComponent<Text>()!.text);
        AssertOpen(menu, prefix + "_1", true);
        AssertOpen(menu, prefix + "_2", false);
        AssertOpen(menu, prefix + "_3", false);

        // a locked order: the refusal and nothing else
        GameData.CurrentOrderID = GameData2.CurrentOrderID = 9;
        // Both holders contain 9, a number no button on these menus carries, so any write by the
        // refused tap would show.
        w.Driver.TapOn(prefix + "_3");
        Assert.Same(menu.ClipEffect1, Effects().clip);
        Assert.True(Effects().isPlaying);
        // Thirty steps give a load started by mistake time to show itself.
        w.Step(30);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.False(w.Logged("couldn't be loaded"));
        Assert.Equal(9, GameData2.CurrentOrderID);
        Assert.Equal(9, GameData.CurrentOrderID);

        // the open one, from a paused game: the clock runs again before the kitchen loads
        Time.timeScale = 0f;
        w.Driver.TapOn(prefix + "_1");
        Assert.Equal(1f, Time.timeScale);
        Assert.Same(menu.ClipEffect3, Effects().clip);
        // Spring rolls record the order in GameData, buns and dumplings in GameData2.
        Assert.Equal(1, prefix == "SpringRoll" ? GameData.CurrentOrderID : GameData2.CurrentOrderID);
        w.Step(2);
        Assert.True(Asked(w, kitchen));
        // The effects source must outlive the change of scene, or the sound would be cut off.
        Assert.True(Effects().isPlaying, "the taken sound carries on past the load");
    }

    [Fact]
    public void EveryMenuShowsTheOneSharedPurse()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // The coins are set through GameDataPizza here and through GameData2 in the test above,
        // yet these menus show the same amount.
        GameDataPizza.SetCoins(12);
        foreach (var scene in new[] { "OrderBaoZi", "OrderJiaoZi", "OrderSpringRoll" })
        {
            w.Load(scene);
            w.Step(2);
            Assert.Equal("12", Menu().GoLabel!.GetComponent<Text>()!.text);
        }
    }

    /// <summary>Values a previous order left behind, so that every write (and every field left alone) shows.</summary>
    static void LeaveAnOldOrder()
    {
        // None of these values equals what a taken order writes: stage 4 against 1, progress 3
        // against 0, fill 3 against 1, order 7 against 1 to 3. A field still holding its old value
        // was therefore left alone.
        GameData2.CurrentOrderID = 7; GameData2.RestaurantIndex = 5; GameData2.CurrentStageIndex = 4; GameData2.CurrentProgressIndex = 3;
        GameData2.FillIndex = 3; GameData2.FriedTimePass = 4.5f; GameData2.SecondsPassed = 33f; GameData2.Score = 8;
        GameData2.Piece1Score = 3; GameData2.Piece2Score = 2; GameData2.Piece3Score = 1; GameData2.CurrnetSushiPiece = 2; GameData2.PieceNumber = 3;
        GameData.CurrentOrderID = 7; GameData.RestaurantIndex = 5; GameData.CurrentStageIndex = 4; GameData.CurrentProgressIndex = 3;
        GameData.FillIndex = 3; GameData.SecondsPassed = 21f; GameData.SpringRollFriedLevel = 6; GameData.StarsTotal = 2;
        GameData.Piece1Distance = 0.25f;
    }

    /// <summary>Orders 2 and 3 of a table opened as finishing orders 1 and 2 would.</summary>
    static void UnlockAll(int restaurantIndex)
    {
        // The second argument is the order finished, so 1 opens order 2 and the next call opens
        // order 3. Each restaurant index has its own table.
        GameData.UnlockNextLevel(restaurantIndex, 1, 3);
        GameData.UnlockNextLevel(restaurantIndex, 2, 3);
    }

    /// <summary>
    /// The last two columns show the difference between the menus: a dumpling order sets the piece
    /// number to 1 and the sushi piece to 0, while buns keep the 3 and 2 that LeaveAnOldOrder
    /// wrote.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int> BunAndDumplingOrders => new()
    {
        // scene, prefix, order, restaurant index written, piece number and sushi piece afterwards
        { "OrderJiaoZi", "JiaoZi", 3, 2, 1, 0 },
        { "OrderJiaoZi", "JiaoZi", 1, 2, 1, 0 },
        { "OrderBaoZi", "BaoZi", 2, 1, 3, 2 }, // buns leave the piece counters as they were
        { "OrderBaoZi", "BaoZi", 3, 1, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(BunAndDumplingOrders))]
    public void ABunOrDumplingOrderClearsTheLastOrdersScoresAndTimers(string scene, string prefix, int order, int restaurant, int pieceNumber, int sushiPiece)
    {
        using var w = new TestWorld();
        // Orders 2 and 3 start locked and would refuse the tap, so they are opened before the menu
        // reads its table.
        UnlockAll(restaurant);
        Open(w, scene, throughLoading: false);
        LeaveAnOldOrder();
        w.Driver.TapOn($"{prefix}_{order}");
        Assert.Equal(order, GameData2.CurrentOrderID);
        Assert.Equal(restaurant, GameData2.RestaurantIndex);
        Assert.Equal(1, GameData2.CurrentStageIndex);
        Assert.Equal(0, GameData2.CurrentProgressIndex);
        Assert.Equal(1, GameData2.FillIndex);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.Equal(0f, GameData2.SecondsPassed);
        // The scores left behind were 8, 3, 2 and 1, so four zeros prove that each was cleared.
        Assert.Equal(new[] { 0, 0, 0, 0 }, new[] { GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score });
        Assert.Equal(pieceNumber, GameData2.PieceNumber);
        Assert.Equal(sushiPiece, GameData2.CurrnetSushiPiece);
        // the spring-roll holder is someone else's
        Assert.Equal(7, GameData.CurrentOrderID);
        Assert.Equal(5, GameData.RestaurantIndex);
        w.Step(2);
        Assert.True(Asked(w, prefix + "Kitchen"));
    }

    /// <summary>
    /// A spring-roll order writes to both holders: order, restaurant, stage, progress and fill go
    /// to GameData, while the frying time, seconds and scores are cleared in GameData2.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void ASpringRollOrderSetsOrderAndStageAndStartsItsFryingClockAndScoresAtZero(int order)
    {
        using var w = new TestWorld();
        UnlockAll(0);
        Open(w, "OrderSpringRoll", throughLoading: false);
        LeaveAnOldOrder();
        w.Driver.TapOn("SpringRoll_" + order);
        Assert.Equal(order, GameData.CurrentOrderID);
        Assert.Equal(0, GameData.RestaurantIndex);
        Assert.Equal(1, GameData.CurrentStageIndex);
        Assert.Equal(0, GameData.CurrentProgressIndex);
        Assert.Equal(1, GameData.FillIndex);
        // The fried level of 6 and the star total of 2 are still the old values: taking an order
        // doesn't touch them.
        Assert.Equal(6, GameData.SpringRollFriedLevel);
        Assert.Equal(2, GameData.StarsTotal);
        // the roll fries, is timed and scored in the bun and dumpling holder: the last order's leave nothing
        Assert.Equal(0f, GameData.Piece1Distance);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.Equal(0f, GameData2.SecondsPassed);
        Assert.Equal(new[] { 0, 0, 0, 0 }, new[] { GameData2.Score, GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score });
        // the bun and dumpling order itself is someone else's
        Assert.Equal(7, GameData2.CurrentOrderID);
        // GameData2 is cleared only in part; its order number and progress must stay at the old 7
        // and 3.
        Assert.Equal(3, GameData2.CurrentProgressIndex);
        w.Step(2);
        Assert.True(Asked(w, "SpringRollKitchen"));
    }

    /// <summary>
    /// The names cover letters, no underscore, nothing after it, trailing text, a minus sign, a
    /// leading space and a number too large for an int, whose limit is 2147483647.
    /// </summary>
    [Theory]
    [InlineData("BaoZi_x")]
    [InlineData("BaoZi")]
    [InlineData("BaoZi_")]
    [InlineData("BaoZi_1a")]
    [InlineData("BaoZi_-1")]
    [InlineData("BaoZi_ 1")]
    [InlineData("BaoZi_99999999999")]
    public void AButtonWithoutAWholeNumberAfterItsUnderscoreIsLoggedOnceAndIgnored(string name)
    {
        using var w = new TestWorld();
        Open(w, "OrderBaoZi", throughLoading: false);
        // The button is renamed after the menu has started, so the number has to be read from the
        // name at the time of the tap.
        GameObject.Find("BaoZi_1")!.name = name;
        LeaveAnOldOrder();
        // Lines logged while the scene opened are skipped; only what the tap says is counted.
        int before = w.LogLines.Count;
        w.Driver.TapOn(name);
        w.Step(5);
        var said = w.LogLines.Skip(before).ToList();
        Assert.Single(said, l => l.Level == LogLevel.Warning);
        Assert.Contains(name, said.Single(l => l.Level == LogLevel.Warning).Text);
        Assert.DoesNotContain(said, l => l.Level == LogLevel.Error);
        // No clip at all means the tap was neither taken nor refused as locked, since both of
        // those play a sound.
        Assert.Null(Effects().clip);
        Assert.Equal(7, GameData2.CurrentOrderID);
        Assert.Equal(8, GameData2.Score);
        Assert.Equal("OrderBaoZi", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// "BaoZi_1_big" gives 1 and is taken. "Bun_2_x_y" gives 2, a valid number but a locked order,
    /// so the refusal sounds instead. "Steamed_1" shows that the text before the underscore doesn't
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("BaoZi_1_big", true)]   // the id is the piece right after the first "_"
    [InlineData("Bun_2_x_y", false)]
    [InlineData("Steamed_1", true)]
    public void OnlyThePieceAfterTheFirstUnderscoreCounts(string name, bool taken)
    {
        using var w = new TestWorld();
        Open(w, "OrderBaoZi", throughLoading: false);
        GameObject.Find("BaoZi_1")!.name = name;
        // the menu goes with its scene once the kitchen opens: its clips are read first
        var menu = Menu();
        w.Driver.TapOn(name);
        w.Step(2);
        Assert.Equal(taken, Asked(w, "BaoZiKitchen"));
        Assert.Same(taken ? menu.ClipEffect3 : menu.ClipEffect1, Effects().clip);
    }

    /// <summary>
    /// Buns use restaurant index 1, dumplings 2 and spring rolls 0; unlocking under a different
    /// index would leave this menu's order 2 locked.
    /// </summary>
    [Theory]
    [InlineData("OrderBaoZi", "BaoZi", 1)]
    [InlineData("OrderJiaoZi", "JiaoZi", 2)]
    [InlineData("OrderSpringRoll", "SpringRoll", 0)]
    public void AnOrderUnlockedInTheDatabaseIsOpenWhenTheMenuComesBack(string scene, string prefix, int restaurant)
    {
        using var w = new TestWorld();
        Open(w, scene, throughLoading: false);
        AssertOpen(Menu(), prefix + "_2", false);

        // finishing order 1 unlocks order 2
        GameData.UnlockNextLevel(restaurant, 1, 3);
        // Loading the scene again gives a fresh menu that reads the changed table. Order 3 stays
        // locked because finishing order 1 opens just the next one.
        w.Load(scene);
        w.Step(2);
        AssertOpen(Menu(), prefix + "_1", true);
        AssertOpen(Menu(), prefix + "_2", true);
        AssertOpen(Menu(), prefix + "_3", false);
        w.Driver.TapOn(prefix + "_2");
        w.Step(2);
        Assert.True(Asked(w, prefix + "Kitchen"));
    }

    [Fact]
    public void TheBunAndDumplingMenusEachReadTheirOwnTable()
    {
        using var w = new TestWorld();
        // Only table 2 is changed, so the bun menu, which reads table 1, must still show its
        // second order locked.
        GameData.UnlockNextLevel(2, 1, 3); // dumpling order 2 only
        Open(w, "OrderBaoZi", throughLoading: false);
        AssertOpen(Menu(), "BaoZi_2", false);
        w.Load("OrderJiaoZi");
        w.Step(2);
        AssertOpen(Menu(), "JiaoZi_2", true);
    }
}
