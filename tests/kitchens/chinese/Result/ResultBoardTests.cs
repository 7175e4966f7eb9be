/*
 * Checks the result board at two levels. The tables build OrderResult directly and need no world,
 * while the board tests load a small scene built in code, with a camera and a board fed by the
 * fake Order. Open loads that scene, posts the notification that starts the board and steps frames
 * until IsPaid, so its callers read only final figures. What the board did is then read from its
 * texts, sprites and button images, from the purse in GameData and from the order tables' locks.
 */
using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Result;

namespace Quorvane.Kitchens.Chinese.Tests.Result;

/// <summary>
/// The result board over a meal: the stars from the order's step scores, the coins for the stars and
/// the time, the verdict, the unlock of the next order of the order's own table, one payment, and
/// its buttons.
/// </summary>
public class ResultBoardTests
{
    /// <summary>
    /// The tests register their own scene under this name before loading it. The button test also
    /// compares it with the active scene, to show that an early tap led nowhere.
    /// </summary>
    const string Scene = "ResultBoardTests.Meal";

    /// <summary>
    /// Stands in for a kitchen: the board gets its figures through Read, and Replays counts the
    /// BeforeReplay calls, so a test can tell that the hook ran exactly once.
    /// </summary>
    sealed class Order : IOrderResultSource
    {
        /// <summary>
        /// Scores, full mark, seconds taken, seconds allowed, restaurant index, order number and
        /// the scene to replay. As it stands it is a full order: 5 of 5 gives 6 coins, and 10 s of
        /// 100 gives 4 more.
        /// </summary>
        public OrderResult Result = new(new[] { 3, 2 }, 5, 10f, 100f, 1, 1, "BaoZiKitchen");
        public int Replays;
        public OrderResult Read() => Result;
        public void BeforeReplay() => Replays++;
    }

    /// <summary>
    /// Returns only once the board has paid, or fails after 600 steps. A test that must act during
    /// the count cannot use it and has to set up the scene itself.
    /// </summary>
    static UI_WinOrLose Open(TestWorld w, Order order, string notification = "WinOrLose_Result")
    {
        SceneRegistry.Register(Scene, () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().orthographicSize = 5f;
            StageKitchenBoard.Place(order);
        });
        w.Load(Scene);
        w.Step();
        var board = EngineObject.FindObjectOfType<UI_WinOrLose>()!;
        Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(board, notification);
        Assert.True(w.StepUntil(() => board.IsPaid, 60 * 10), "the board never finished its count");
        return board;
    }

    static string TextOf(GameObject? go) => go!.GetComponentInChildren<Text>(true)!.text;
    /// <summary>
    /// A button counts as shown by its Image being enabled, not by its object being active, so a
    /// hidden button still has to exist with its Image.
    /// </summary>
    static bool Shown(GameObject? go) => go!.GetComponent<Image>()!.enabled;

    /// <summary>Step scores, full mark, seconds taken of 100: stars, coins for stars, coins for time, verdict.</summary>
    public static TheoryData<int[], int, float, int, int, int, bool> Rates => new()
    {
        { new[] { 3, 2 }, 5, 0f, 3, 6, 4, true },     // the best order, at once: 6 + 4
        { new[] { 3, 1 }, 5, 55f, 2, 4, 3, true },    // 4 of 5 is two stars; r 0.55 gives 3
        { new[] { 1, 1 }, 5, 90f, 1, 2, 1, false },   // careless and slow: 3 coins
        { new[] { 0, 1 }, 5, 10f, 0, 0, 4, false },   // quick but careless: no star, 4 coins, still a loss
        { new[] { 3, 2 }, 5, 50f, 3, 6, 3, true },    // r exactly 0.5 gives 3
        { new[] { 3, 2 }, 5, 60f, 3, 6, 2, true },
        { new[] { 3, 2 }, 5, 80f, 3, 6, 1, true },
        { new[] { 3, 2 }, 5, 100f, 3, 6, 0, true },   // r exactly 1 gives nothing for the time
        { new[] { 5, 5, 5 }, 15, 30f, 3, 6, 4, true }, // another kitchen's three steps out of 15
        { new[] { 2, 2, 2 }, 15, 30f, 1, 2, 4, true },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void TheStarsAndCoinsComeFromTheOrdersOwnScoresAndTime(int[] scores, int full, float passed, int stars, int forStars, int forTime, bool complete)
    {
        // The round is 100 s in every row, so the seconds taken read as a percentage. Stars alone
        // do not settle the verdict: 2 of 5 and 6 of 15 are both 0.4 and one star, yet the first
        // loses at 90 s with 3 coins and the second completes at 30 s with 6.
        var r = new OrderResult(scores, full, passed, 100f, 1, 1, "BaoZiKitchen");
        Assert.Equal(stars, r.Stars);
        Assert.Equal(forStars, r.CoinsForStars);
        Assert.Equal(forTime, r.CoinsForTime);
        Assert.Equal(complete, r.Complete);
    }

    /// <summary>
    /// With no time allowed the share of time used would be 0/0, which is NaN in float arithmetic.
    /// The result must be 0 coins, not the 4 that an instant finish earns in a real round.
    /// </summary>
    [Fact]
    public void ATimeWithNoRoundPaysNothingForTheTime() => Assert.Equal(0, OrderResult.CoinsByTime(0f, 0f));

    /// <summary>
    /// By the table above, the slow one gets 2 coins for its star and 1 for the time, while the
    /// careful one has 6 for its stars alone.
    /// </summary>
    [Fact]
    public void AQuickCarefulOrderPaysMoreThanASlowCarelessOne()
    {
        var careful = new OrderResult(new[] { 3, 2 }, 5, 20f, 100f, 1, 1, "BaoZiKitchen");
        var careless = new OrderResult(new[] { 1, 1 }, 5, 85f, 100f, 1, 1, "BaoZiKitchen");
        Assert.True(careful.Coins > careless.Coins);
    }

    /// <summary>
    /// The replay scene is BaoZiKitchen in all three cases, so the table to unlock can only come
    /// from the restaurant index.
    /// </summary>
    [Theory]
    [InlineData(1, "tb_baozi")]
    [InlineData(2, "tb_jiaozi")]
    [InlineData(0, "tb_springroll")]
    public void ACompleteOrderCountsUpPaysOnceAndOpensTheNextOrderOfItsOwnTable(int restaurant, string table)
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        // Starting from 7 rather than 0 shows that the payment is added to the purse: 7 + 10 is
        // 17, where an overwrite would leave 10.
        GameData.SetCoins(7);
        var order = new Order { Result = new(new[] { 3, 2 }, 5, 0f, 100f, restaurant, 1, "BaoZiKitchen") };
        var board = Open(w, order);

        Assert.Equal("Complete", TextOf(board.txt_Title));
        Assert.Equal(Color.White, board.txt_Title!.GetComponent<Text>()!.color);
        Assert.Equal("10", TextOf(board.txt_CoinTotal));
        Assert.Equal("0", TextOf(board.txt_TimeTotal));
        // The third star is the telling one, as it is lit only for a full three. sprites[1] is the
        // lit picture and sprites[0] the unlit one, which the losing test expects on the first
        // star.
        Assert.Same(board.sprites[1], board.img_Star3!.GetComponent<Image>()!.sprite);
        Assert.Equal(17, GameData.GetCoins());
        Assert.True(Shown(board.btn_Forward));
        Assert.False(Shown(board.btn_Replay));
        Assert.True(Shown(board.btn_Home));

        // only the finished order's table has its order 2 opened
        foreach (var (index, name) in new[] { (0, "tb_springroll"), (1, "tb_baozi"), (2, "tb_jiaozi") })
            Assert.Equal(name == table, !Locked(index, 2));

        // opened again, by either name, it pays nothing more
        var hub = Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter();
        hub.PostNotification(board, "WinOrLose_Result");
        hub.PostNotification(board, "WinOrLose_Lose");
        // Gives a second count, had one begun, time to reach its payment before the purse is read
        // again.
        w.StepSeconds(6f);
        Assert.Equal(17, GameData.GetCoins());
    }

    /// <summary>
    /// GameData2 answers for both indexes 1 and 2, so the Init call must come right before
    /// CheckLock to load the table being asked about. Left out, the answer could come from the
    /// table loaded last.
    /// </summary>
    static bool Locked(int restaurant, int orderID)
    {
        switch (restaurant)
        {
            case 0: GameData.InitSpringRollCookingInfoList(); return GameData.CheckLock(orderID);
            case 1: GameData2.InitBaoZiCookingInfoList(); return GameData2.CheckLock(orderID);
            default: GameData2.InitJiaoZiCookingInfoList(); return GameData2.CheckLock(orderID);
        }
    }

    [Fact]
    public void APoorOrderSaysLoseOpensNothingPaysItsFewCoinsAndOffersReplay()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        var order = new Order { Result = new(new[] { 0, 1 }, 5, 90f, 100f, 1, 1, "BaoZiKitchen") };
        var board = Open(w, order, "WinOrLose_Lose");

        Assert.Equal("Lose", TextOf(board.txt_Title));
        // The score of 1 in 5 earns no star, so the single coin is for the time: 90 s of 100 still
        // pays 1. A loss is paid too.
        Assert.Equal(1, GameData.GetCoins());
        Assert.Same(board.sprites[0], board.img_Star1!.GetComponent<Image>()!.sprite);
        Assert.True(Locked(1, 2));
        Assert.False(Shown(board.btn_Forward));
        Assert.True(Shown(board.btn_Replay));

        w.Driver.TapOn("btn_Replay");
        w.Step();
        Assert.Equal(1, order.Replays);
        // Either sign will do: the kitchen became the active scene, or its name reached the log.
        Assert.True(SceneManager.GetActiveScene().name == "BaoZiKitchen" || w.Logged("BaoZiKitchen"));
    }

    /// <summary>
    /// The title and the unlock follow the order's own result, while the choice between replay and
    /// forward follows the name of the notification. Here the two disagree on purpose, which shows
    /// which one rules what.
    /// </summary>
    [Fact]
    public void ACompleteOrderOpenedAsALossStillOpensTheNextOrderButOffersReplay()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        var board = Open(w, new Order(), "WinOrLose_Lose");
        Assert.Equal("Complete", TextOf(board.txt_Title));
        Assert.False(Locked(1, 2));
        Assert.True(Shown(board.btn_Replay));
        Assert.False(Shown(board.btn_Forward));
    }

    [Fact]
    public void TheButtonsStayOutOfReachUntilTheCountIsDoneAndForwardGoesHome()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        // Built here and not through Open, which would return only after the payment, too late for
        // the first tap.
        SceneRegistry.Register(Scene, () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>().orthographicSize = 5f;
            StageKitchenBoard.Place(new Order());
        });
        w.Load(Scene);
        w.Step();
        var board = EngineObject.FindObjectOfType<UI_WinOrLose>()!;
        Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(board, "WinOrLose_Result");
        // Five steps in, the count is still running, so the tap that follows must leave the scene
        // as it is. The same tap after IsPaid must lead home.
        w.Step(5);
        w.Driver.TapOn("btn_Forward");
        w.Step();
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        Assert.True(w.StepUntil(() => board.IsPaid, 600));
        w.Driver.TapOn("btn_Forward");
        w.Step();
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
    }
}
