/*
 * Opens a stage kitchen at a chosen order and stage, posts the end of a stage through the
 * notification center, and checks the pieces, the stage index and the open scene. All tests but
 * the one with no order begin in Open. The change of stage takes time: the next pieces come
 * between 1.8 and 2.2 seconds after the post, and the waits in these tests are built on that.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.Fill;
using Quorvane.Kitchens.Chinese.Stages;

namespace Quorvane.Kitchens.Chinese.Tests.Stages;

/// <summary>
/// The stage kitchens' stage machine: the row's stage text brings up exactly its templates, a stage
/// ends once however often its end is posted, a missing order or piece sends the order back to its
/// menu, and a kitchen opened with no order taken starts at the first stage.
/// </summary>
public class StageMachineTests
{
    /// <summary>
    /// Order and stage are written before the load because the kitchen takes them up as it opens,
    /// and Started keeps it from going back to stage 1. Spring rolls keep both values in GameData,
    /// the other two kitchens in GameData2. The manager is looked up two frames after the load; a
    /// test whose order sends the kitchen away should not use the result.
    /// </summary>
    static StageManager Open(TestWorld w, StageKitchen k, int order, int stage)
    {
        Quorvane.Content.ContentCatalog.Register();
        StageOrder.Started = true;
        if (k == StageKitchen.SpringRoll) { GameData.CurrentOrderID = order; GameData.CurrentStageIndex = stage; }
        else { GameData2.CurrentOrderID = order; GameData2.CurrentStageIndex = stage; }
        w.Load(StageScenes.KitchenOf(k));
        w.Step(2);
        return EngineObject.FindObjectOfType<StageManager>()!;
    }

    static int Stage(StageKitchen k) => k == StageKitchen.SpringRoll ? GameData.CurrentStageIndex : GameData2.CurrentStageIndex;

    /// <summary>
    /// Each row gives kitchen, order, stage and the names expected in the scene. The names are
    /// compared as a sequence, so their order counts too, and they must not carry the "(Clone)"
    /// ending.
    /// </summary>
    public static TheoryData<StageKitchen, int, int, string[]> Stages => new()
    {
        { StageKitchen.BaoZi, 1, 1, new[] { "BlenderBowlScallion", "BlenderScallion", "Scallion" } },
        { StageKitchen.BaoZi, 2, 2, new[] { "SoySaurceBottle", "SaltBottle", "PlateFrom", "BeefAddIngrediant", "PickleManager" } },
        { StageKitchen.BaoZi, 3, 3, new[] { "BlenderBeef", "BlenderBowlBeef", "BeefDumpling", "PlateFrom" } },
        { StageKitchen.BaoZi, 1, 4, new[] { "PutTogetherBaoZiBowlOne", "PutTogetherBaoZiScoopOne", "BaoZiOne1" } },
        { StageKitchen.JiaoZi, 2, 4, new[] { "PutTogetherJiaoZiBowlTwo", "PutTogetherJiaoZiScoopTwo", "JiaoZiTwo1" } },
        { StageKitchen.SpringRoll, 2, 2, new[] { "PutTogetherBowlShrimpTwo", "PutTogetherBowlCeleryTwo", "PutTogetherScoopTwo", "SpringRollTwo1" } },
        { StageKitchen.SpringRoll, 3, 3, new[] { "BlenderBeef", "BlenderBowlBeef", "Beef", "PlateFrom" } },
        { StageKitchen.SpringRoll, 3, 1, new[] { "BlenderBowlMushroom", "BlenderMushroom", "Mushroom" } },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void AStageTextBringsUpItsTemplatesInOrderUnderTheirPlainNames(StageKitchen k, int order, int stage, string[] names)
    {
        using var w = new TestWorld();
        Open(w, k, order, stage);
        var pieces = GameObject.FindGameObjectsWithTag("Ingrediant").Select(g => g.name).ToList();
        Assert.Equal(names, pieces);
    }

    [Fact]
    public void ASecondEndOfOneStageIsIgnoredAndTheNextStageComesOnce()
    {
        using var w = new TestWorld();
        var manager = Open(w, StageKitchen.BaoZi, 1, 1);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(manager, "SM_LoadNextStage");
        w.StepSeconds(0.5f);
        // This second post falls 0.5 s into the change already running and must not start another.
        hub.PostNotification(manager, "SM_LoadNextStage");
        w.StepSeconds(1.3f);
        // the sweep is under way, the next stage not yet here
        Assert.Null(GameObject.Find("SaltBottle"));
        w.StepSeconds(0.4f);
        Assert.NotNull(GameObject.Find("SaltBottle"));
        // Had the second post counted, its stage would have come about 2.7 s after the first post.
        // Waiting until 5.2 s would reveal it as an index of 3 or a second salt bottle.
        w.StepSeconds(3f);
        Assert.Equal(2, GameData2.CurrentStageIndex);
        Assert.Single(GameObject.FindGameObjectsWithTag("Ingrediant"), g => g.name == "SaltBottle");
        Assert.Null(GameObject.Find("BlenderScallion"));
    }

    [Fact]
    public void TheLastStagesEndHidesTheTimerAndShowsTheNextButton()
    {
        using var w = new TestWorld();
        // Order 2 of the spring rolls has two stages, so ending stage 2 moves the index to 3, one
        // past the last, and no new pieces come.
        var manager = Open(w, StageKitchen.SpringRoll, 2, 2);
        NotificationCenter.DefaultCenter().PostNotification(manager, "SM_LoadNextStage");
        w.StepSeconds(2.2f);
        Assert.Equal(3, GameData.CurrentStageIndex);
        Assert.True(GameObject.Find("UI_Next")!.GetComponent<Canvas>()!.enabled);
        Assert.False(GameObject.Find("UI_CountDownCanvas")!.GetComponent<Canvas>()!.enabled);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Ingrediant"));
    }

    [Fact]
    public void AnOrderTheTableDoesNotHaveGoesBackToItsMenu()
    {
        using var w = new TestWorld();
        // The table has no order 9, so the kitchen must leave for its menu by itself, with a
        // warning that names the order.
        Open(w, StageKitchen.JiaoZi, 9, 1);
        w.Step(2);
        Assert.Equal(StageScenes.OrderJiaoZi, SceneManager.GetActiveScene().name);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("order 9", StringComparison.Ordinal));
    }

    [Fact]
    public void AStageNamingNoTemplateIsLoggedAndTheOrderGoesBackToItsMenu()
    {
        using var w = new TestWorld();
        var manager = Open(w, StageKitchen.BaoZi, 1, 1);
        // The step is changed after stage 1 is up and before its end is posted, so only the move
        // to stage 2 meets the unknown name. The text lists pieces separated by a bar; one unknown
        // name is enough to give up the order, although SaltBottle exists.
        GameData2.CookingInfoList!.First(r => r.OrderID == 1).Step2 = "SaltBottle|NoSuchPiece";
        NotificationCenter.DefaultCenter().PostNotification(manager, "SM_LoadNextStage");
        w.StepSeconds(2.5f);
        Assert.Equal(StageScenes.OrderBaoZi, SceneManager.GetActiveScene().name);
        Assert.True(w.Logged("NoSuchPiece"));
    }

    [Fact]
    public void AKitchenOpenedWithNoOrderTakenStartsAtTheFirstStage()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        // A fresh world holds stage 4, so the 1 expected after the load shows that the kitchen
        // reset the index itself. Started is left alone here, unlike in Open.
        Assert.Equal(4, GameData.CurrentStageIndex);
        w.Load(StageScenes.SpringRollKitchen);
        w.Step(2);
        Assert.Equal(1, GameData.CurrentStageIndex);
        Assert.NotNull(GameObject.Find("BlenderScallion"));
        Assert.Null(GameObject.Find("PutTogetherScoopOne"));
    }

    [Fact]
    public void OnlyTheScoopOfTheStageOnScreenEndsIt()
    {
        using var w = new TestWorld();
        var manager = Open(w, StageKitchen.BaoZi, 1, 4);
        var scoop = GameObject.Find("PutTogetherBaoZiScoopOne")!.GetComponent<PutTogetherOneTimeScoop>()!;
        // a second scoop in the stage, and one left over from an earlier stage
        var second = StageTemplates.Instantiate("PutTogetherBaoZiScoopOne")!;
        second.name = "PutTogetherBaoZiScoopSpare";
        var stale = StageTemplates.Instantiate("PutTogetherBaoZiScoopOne")!;
        stale.name = "PutTogetherBaoZiScoopOld";
        // The current stage is 4, so a scoop marked 3 belongs to a stage already over. The mark is
        // set before the next frame runs.
        stale.GetComponent<PutTogetherOneTimeScoop>()!.stage = 3;
        w.Step();
        NotificationCenter.DefaultCenter().PostNotification(scoop, "FinishThisStage");
        w.StepSeconds(3f);
        // With three scoops standing, one post may move the index by a single step, from 4 to 5.
        // That is past the bun order's fourth and last stage, so the manager is done as well.
        Assert.Equal(5, GameData2.CurrentStageIndex);
        Assert.True(manager.isDone);
    }
}
