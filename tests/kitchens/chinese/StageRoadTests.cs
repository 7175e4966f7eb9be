using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Result;
using Quorvane.Kitchens.Chinese.Stages;

namespace Quorvane.Kitchens.Chinese.Tests;

/// <summary>
/// Every seeded order of the three stage kitchens with the pointer alone, from its menu through
/// every stage, the steamer or the fryer, the meal and the result board to "Home", in a fresh data
/// folder: a careful quick order pays the board's coins and opens the next order of its own menu; a
/// careless slow one says "Lose" and opens nothing.
/// </summary>
public class StageRoadTests
{
    public static TheoryData<StageKitchen, int> Orders => new()
    {
        { StageKitchen.BaoZi, 1 }, { StageKitchen.BaoZi, 2 }, { StageKitchen.BaoZi, 3 },
        { StageKitchen.JiaoZi, 1 }, { StageKitchen.JiaoZi, 2 }, { StageKitchen.JiaoZi, 3 },
        { StageKitchen.SpringRoll, 1 }, { StageKitchen.SpringRoll, 2 }, { StageKitchen.SpringRoll, 3 },
    };

    static void Unlock(StageKitchen k, int id)
    {
        // the order under test is open, as an earlier good order would have left it
        if (id == 1) return;
        GameData.UnlockNextLevel((int)k, id - 1, 3);
    }

    static bool Locked(StageKitchen k, int id)
    {
        switch (k)
        {
            case StageKitchen.SpringRoll: GameData.InitSpringRollCookingInfoList(); return GameData.CheckLock(id);
            case StageKitchen.BaoZi: GameData2.InitBaoZiCookingInfoList(); return GameData2.CheckLock(id);
            default: GameData2.InitJiaoZiCookingInfoList(); return GameData2.CheckLock(id);
        }
    }

    [Theory]
    [MemberData(nameof(Orders))]
    public void ACarefulQuickOrderRunsFromItsMenuToHomeAndPaysTheBoardsCoins(StageKitchen k, int id)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        Unlock(k, id);
        GameData.SetCoins(3);

        StagePlay.Order(w, k, id);
        StagePlay.Kitchen(w, k, id, careful: true);
        int cooked = StagePlay.Cook(w, k, careful: true);
        Assert.Equal(2, cooked);
        // two pieces, each three for its place and two for its cooking
        var result = new StageScores(k).Read();
        Assert.Equal(new[] { 5, 5 }, result.StepScores);
        var board = StagePlay.Eat(w);

        Assert.Equal("Complete", board.txt_Title!.GetComponent<Text>()!.text);
        Assert.Equal(3, result.Stars);
        Assert.Equal(6 + result.CoinsForTime, board.Paid);
        Assert.Equal(3 + board.Paid, GameData.GetCoins());
        if (id < 3) Assert.False(Locked(k, id + 1), "the next order stayed locked");

        w.Driver.TapOn("btn_Forward");
        Assert.True(w.StepUntil(() => StagePlay.Scene == StageScenes.Home, 10), "forward never went home");
    }

    [Fact]
    public void ACarelessSlowBunOrderSaysLoseOpensNothingAndTheBoardPaysOnce()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        StagePlay.Order(w, StageKitchen.BaoZi, 1);
        // the child dawdles before starting: the order's clock runs
        w.StepSeconds(40f);
        StagePlay.Kitchen(w, StageKitchen.BaoZi, 1, careful: false);
        // the steamer stopped before its bar is a third full
        int cooked = StagePlay.Cook(w, StageKitchen.BaoZi, careful: false);
        Assert.Equal(1, cooked);
        Assert.Equal(new[] { 2, 2 }, new StageScores(StageKitchen.BaoZi).Read().StepScores);
        Assert.InRange(GameData2.SecondsPassed, 60f, 100f);
        var board = StagePlay.Eat(w);

        Assert.Equal("Lose", board.txt_Title!.GetComponent<Text>()!.text);
        Assert.True(Locked(StageKitchen.BaoZi, 2));
        int paid = GameData.GetCoins();
        Assert.Equal(board.Paid, paid);
        var hub = Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter();
        hub.PostNotification(board, "WinOrLose_Result");
        w.StepSeconds(5f);
        Assert.Equal(paid, GameData.GetCoins());

        // replay cooks the same order again from its first stage
        w.Driver.TapOn("btn_Replay");
        Assert.True(w.StepUntil(() => StagePlay.Scene == StageScenes.BaoZiKitchen, 10));
        Assert.Equal(1, GameData2.CurrentStageIndex);
        Assert.Equal(0, GameData2.Piece1Score);
    }
}
