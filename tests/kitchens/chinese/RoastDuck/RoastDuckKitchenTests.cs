/*
 * Plays the oven, slicing and wrapping scenes through DuckPlay's pointer moves and checks the
 * scores they leave in GameData2. The scoring functions are pinned separately by tables that need
 * no world. A played test opens its scene, acts while frames are stepped, and waits for a sign
 * such as the manager's pause or a piece score above 0 before it reads results. Most step counts
 * are written as 60 times a number of seconds, so a change to a scene's timing can break a wait as
 * well as a score.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.RoastDuck;

namespace Quorvane.Kitchens.Chinese.Tests.RoastDuck;

/// <summary>The roast duck's three kitchens, each played from its start with the pointer.</summary>
public class RoastDuckKitchenTests
{
    /// <summary>
    /// Registers the content before the scene is loaded. The caller owns the returned world and
    /// must dispose it, hence the using in each test.
    /// </summary>
    static TestWorld Open(string scene)
    {
        var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(scene);
        return w;
    }

    // ---- the oven ----

    [Theory]
    [InlineData(30f, 5)]
    [InlineData(40f, 5)]
    [InlineData(40.1f, 4)]
    [InlineData(44f, 4)]
    [InlineData(44.1f, 3)]
    [InlineData(46f, 3)]
    [InlineData(47.9f, 2)]
    [InlineData(48f, 2)]
    [InlineData(48.1f, 1)]
    [InlineData(90f, 1)]
    public void TheOvenScoresTheWholeTimeAgainstFortySeconds(float seconds, int score)
        => Assert.Equal(score, StoveManager.TimeScore(seconds, 40f));

    [Fact]
    public void AQuickRoastBrushedTwiceAndTurnedOnceScoresFiveAndLeadsToTheSlicing()
    {
        using var w = Open("KaoYaStove");
        var stove = DuckPlay.PlayOven(w);
        // Checked ahead of the score, so that a slow run fails with its seconds and not just with
        // a lower mark. Up to 40 s scores 5.
        Assert.True(stove.SecondsCount <= 40f, $"the quick roast took {stove.SecondsCount} s");
        Assert.Equal(5, GameData2.Piece1Score);
        Assert.Equal(8, stove.Stage);
        Assert.Equal(3, stove.ColorStage);
        // the duck shows its other side, browned
        var duck = DuckPlay.Find("RoastDuck")!.transform;
        // While turning, the duck rotates about Y; once turned, it is mirrored by an X scale of -1
        // with its angles back at zero. Both are checked, since a leftover rotation would add to
        // the mirroring.
        Assert.Equal(new Vector3(-1, 1, 1), duck.localScale);
        Assert.Equal(Vector3.Zero, duck.localEulerAngles);
        Assert.Equal(1f, DuckPlay.Find("RoastDuckNew")!.GetComponent<SpriteRenderer>()!.color.A, 3);
        Assert.Null(DuckPlay.Find("Fire"));
        DuckPlay.Next(w, "KaoYaSlice");
        // The slicing scene is already open here, and the piece number has moved on from the
        // oven's 1 to 2.
        Assert.Equal(2, GameData2.PieceNumber);
    }

    /// <summary>
    /// The waits must land the whole roast in the bands of the table above: over 40 and up to 44 s
    /// for 4, up to 46 s for 3, up to 48 s for 2. Two of the bands are only 2 s wide, so a small
    /// change to the oven's pauses or to DuckPlay's moves can shift a case into the next score.
    /// </summary>
    [Theory]
    [InlineData(10f, 4)]
    [InlineData(13f, 3)]
    [InlineData(15f, 2)]
    public void DawdlingBeforeTheTurnLowersTheTimeScore(float wait, int score)
    {
        using var w = Open("KaoYaStove");
        var stove = DuckPlay.PlayOven(w, waitBeforeFork: wait);
        Assert.Equal(score, GameData2.Piece1Score);
    }

    /// <summary>
    /// Without any input the oven must finish both the brushing and the turn itself, and the two
    /// log lines prove that it took those ways out. A score of 1 means the roast ran past 48 s, and
    /// the duck still ends up mirrored as after a turn by hand.
    /// </summary>
    [Fact]
    public void AnOvenNobodyTouchesStillRoastsToTheEndAndScoresOne()
    {
        using var w = Open("KaoYaStove");
        var stove = EngineObject.FindObjectOfType<StoveManager>()!;
        Assert.True(w.StepUntil(() => stove.pause, 60 * 90), "the oven waited for ever");
        Assert.Equal(1, GameData2.Piece1Score);
        Assert.Equal(new Vector3(-1, 1, 1), DuckPlay.Find("RoastDuck")!.transform.localScale);
        Assert.True(w.Logged("the brushing ends by itself"));
        Assert.True(w.Logged("the duck turns by itself"));
    }

    [Fact]
    public void TheBrushIsDoneAtItsThirtiethSpotWithoutComingBack()
    {
        using var w = Open("KaoYaStove");
        var stove = EngineObject.FindObjectOfType<StoveManager>()!;
        Assert.True(w.StepUntil(() => DuckPlay.Find("OilBrush(Clone)") != null, 60 * 20));
        var brush = DuckPlay.Find("OilBrush(Clone)")!.GetComponent<Brush>()!;
        w.StepSeconds(1.3f);
        DuckPlay.HoldTipOver(w, "OilBrush(Clone)", DuckPlay.At("RoastDuck"));
        // the finger stays still over the duck: a spot every 0.3 s all the same
        Assert.True(w.StepUntil(() => brush.spotCount >= 10, 60 * 4), "holding still laid no spots");
        // Twenty more spots at 0.3 s each take about 6 s, inside the limit of 8. The brush
        // variable still gives its count after the object has left the scene.
        Assert.True(w.StepUntil(() => brush.spotCount >= brush.MaxSpots, 60 * 8));
        // Read before the finger lifts, so stage 4 can only come from the brush finishing and not
        // from the release.
        int stage = stove.Stage;
        w.Driver.Release();
        Assert.Null(DuckPlay.Find("OilBrush(Clone)"));
        // the brush called the next step itself: the second colour phase is on
        Assert.Equal(4, stage);
    }

    /// <summary>
    /// The angle belongs to the fork and not to one press: letting go pauses the turn, and a new
    /// hold carries on from there.
    /// </summary>
    [Fact]
    public void TheForksTurnAddsUpOverSeveralHolds()
    {
        using var w = Open("KaoYaStove");
        var stove = EngineObject.FindObjectOfType<StoveManager>()!;
        DuckPlay.Brush(w);
        var fork = DuckPlay.Find("RoastFork")!.GetComponent<Fork>()!;
        Assert.True(w.StepUntil(() => fork.canClick, 60 * 10));
        w.Driver.Press(DuckPlay.At("RoastFork"));
        w.StepSeconds(1f);
        w.Driver.Release();
        float turned = fork.rotationCount;
        // One second of holding turns the duck by about 50 degrees; the range leaves room for the
        // frames around the press and the release.
        Assert.InRange(turned, 45f, 55f);
        w.StepSeconds(2f);
        // Exact equality after two idle seconds rules out both drifting on and springing back. The
        // duck's own Y angle must agree with the count to one decimal.
        Assert.Equal(turned, fork.rotationCount);
        Assert.Equal(turned, DuckPlay.Find("RoastDuck")!.transform.localEulerAngles.Y, 1);
        w.Driver.Press(DuckPlay.At("RoastFork"));
        Assert.True(w.StepUntil(() => !fork.canClick, 60 * 3), "the second hold did not finish the turn");
        w.Driver.Release();
        Assert.Equal(6, stove.Stage);
    }

    // ---- the slicing ----

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(9, 1, 2)]
    [InlineData(10, 2, 4)]
    [InlineData(19, 2, 4)]
    [InlineData(20, 3, 8)]
    [InlineData(29, 3, 8)]
    [InlineData(30, 4, 12)]
    [InlineData(39, 4, 12)]
    [InlineData(40, 5, 15)]
    [InlineData(70, 5, 15)]
    public void APieceScoresByItsSlicesAgainstFifty(int slices, int score, int flyOff)
        => Assert.Equal((score, flyOff), SliceManager.PieceScore(slices, 50f));

    /// <summary>
    /// Halves round to the even number, as Math.Round does by default: 3 and 4 give 3.5 and so 4,
    /// but 2 and 3 give 2.5 and so 2, and 1 and 2 give 1.5 and so 2.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 5, 5)]
    [InlineData(1, 2, 2)]
    public void TheSlicingScoresTheRoundedMeanOfItsPieces(int a, int b, int scene)
        => Assert.Equal(scene, SliceManager.SceneScore(a + b, 2));

    [Fact]
    public void ZigZagsAcrossEachPieceScoreByTheirSlicesAndLeadToTheWrapping()
    {
        using var w = Open("KaoYaSlice");
        Assert.Equal(2, GameData2.PieceNumber);
        // Against the full count of 50, 45 slices fall in the band from 40 up and score 5, and 12
        // fall in the band from 10 to 19 and score 2.
        DuckPlay.PlaySlicing(w, 45, 12);
        // The lowest scene score is 1, so a value above 0 means that the scene has written its
        // result.
        Assert.True(w.StepUntil(() => GameData2.Piece2Score > 0, 60 * 14));
        Assert.Equal(4, GameData2.Piece2Score); // 5 and 2: 3.5 rounds to the even 4
        DuckPlay.Next(w, "KaoYaWrap");
    }

    /// <summary>
    /// A slice needs both a change of direction and enough speed. The first half is fast but never
    /// turns back, and the second turns back but moves too little in each frame.
    /// </summary>
    [Fact]
    public void AStraightSwipeOrASlowZigZagCountsNothing()
    {
        using var w = Open("KaoYaSlice");
        var m = EngineObject.FindObjectOfType<SliceManager>()!;
        Assert.True(w.StepUntil(() => !m.pause && m.RoastDuckSlice != null, 60 * 8));
        w.StepSeconds(0.6f);
        // fast, always to the right, through the piece again and again
        for (int pass = 0; pass < 6; pass++)
        {
            var p = m.RoastDuckSlice!.transform.position.XY();
            w.Driver.Press(new Vector2(p.X - 4, p.Y));
            // Five steps of 1.7 run from 4 units left of the piece to 4.5 right of it. Releasing
            // after each pass keeps the jump back to the left from counting as a stroke.
            for (int k = 1; k <= 5; k++) { w.Driver.PointTo(new Vector2(p.X - 4 + 1.7f * k, p.Y)); w.Step(); }
            w.Driver.Release();
        }
        Assert.Equal(0, m.i);
        Assert.Equal(0, DuckPlay.SlashNextPiece(w, m, 20, DuckPlay.SlowStep, maxSweeps: 40));
    }

    [Fact]
    public void APieceNobodyCutsScoresOneAndBurstsWhereItFell()
    {
        using var w = Open("KaoYaSlice");
        var m = EngineObject.FindObjectOfType<SliceManager>()!;
        Assert.True(w.StepUntil(() => !m.pause && m.RoastDuckSlice != null, 60 * 8));
        var piece = m.RoastDuckSlice!;
        float lastY = 0;
        // The piece's height is noted on each frame while it exists, because it is gone by the
        // time the pause is seen and its position can no longer be read.
        Assert.True(w.StepUntil(() => { if (piece != null) lastY = piece.transform.position.Y; return m.pause; }, 60 * 8), "the piece never ended");
        Assert.Equal(1, m.tempScore);
        Assert.True(m.SliceCountPos.Y < -8f, $"the slices came at {m.SliceCountPos}");
        // Compared to the whole unit only, since the piece may fall a little further between the
        // last noted frame and the burst.
        Assert.Equal(lastY, m.SliceCountPos.Y, 0);
        var slices = GameObject.FindObjectsOfType<Rigidbody2D>().Where(b => b.gameObject.name == "KaoYaSliceBreast").ToList();
        // An uncut piece scores 1, and the table above pairs that score with 2 slices flying off.
        Assert.Equal(2, slices.Count);
    }

    /// <summary>
    /// The hand moves in world units, so in a smaller window the same slash covers fewer pixels. An
    /// equal count shows that the speed of a slash does not depend on the window's size. Both
    /// pieces reach 30 slices and score 4, so the mean is 4 as well.
    /// </summary>
    [Fact]
    public void AWindowResizedBetweenPiecesCutsTheSame()
    {
        using var w = Open("KaoYaSlice");
        var m = EngineObject.FindObjectOfType<SliceManager>()!;
        int first = DuckPlay.SlashNextPiece(w, m, 30);
        Assert.Equal(30, first);
        // a smaller window: the same moves of the hand over the same duck
        w.Backend.ViewWidth = 640;
        w.Backend.ViewHeight = 360;
        Assert.Equal(first, DuckPlay.SlashNextPiece(w, m, 30));
        Assert.True(w.StepUntil(() => GameData2.Piece2Score > 0, 60 * 14));
        Assert.Equal(4, GameData2.Piece2Score);
    }

    /// <summary>
    /// The opposite case: 1.2 units a frame cover more pixels in a large window and must still be
    /// too slow to count.
    /// </summary>
    [Fact]
    public void ABiggerWindowDoesNotTurnSlowMovesIntoSlashes()
    {
        using var w = Open("KaoYaSlice");
        var m = EngineObject.FindObjectOfType<SliceManager>()!;
        w.Backend.ViewWidth = 1920;
        w.Backend.ViewHeight = 1080;
        Assert.Equal(0, DuckPlay.SlashNextPiece(w, m, 20, DuckPlay.SlowStep, maxSweeps: 40));
    }

    // ---- the wrapping ----

    [Theory]
    [InlineData(0.3f, 5)]
    [InlineData(0.5f, 4)]
    [InlineData(1.4f, 2)]
    [InlineData(0.4f, 5)]
    [InlineData(0.8f, 4)]
    [InlineData(1.2f, 3)]
    [InlineData(2.0f, 1)]
    [InlineData(2.01f, 0)]
    [InlineData(0f, 0)]
    public void TheWrappingScoresTheMeanOfItsFourDrops(float total, int score)
        => Assert.Equal(score, KaoYaReadyToHit.WrapScore(total, 0.5f));

    /// <summary>
    /// The hearts go by the distance as a share of the 0.5 reach: 0.05 is a tenth of it and shows
    /// 3, 0.4 is four fifths and shows 1. At the full reach there are none, and a distance of
    /// exactly 0 shows none either, so 0 is not a perfect hit.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 3)]
    [InlineData(0.2f, 2)]
    [InlineData(0.4f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(0f, 0)]
    public void TheTipShowsMoreHeartsTheNearerTheFilling(float distance, int hearts)
        => Assert.Equal(hearts, HeartRank.Of(distance, 0.5f));

    /// <summary>
    /// Two pancakes with two fillings each make four drops, so a miss of 0.25 adds up to 1.0. That
    /// is a mean of half the 0.5 reach, and it scores 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(0.25f, 3)]
    public void TwoPancakesSaucedFilledAndRolledScoreTheWrapping(float miss, int score)
    {
        using var w = Open("KaoYaWrap");
        Assert.Equal(3, GameData2.PieceNumber);
        DuckPlay.PlayWrapping(w, miss);
        Assert.Equal(score, GameData2.Piece3Score);
        Assert.Equal(4 * miss, GameData2.TotalDistance, 1);
        DuckPlay.Next(w, "EatKaoYa");
    }

    [Fact]
    public void EachWrappingStepRunsOnceHoweverOftenItIsPosted()
    {
        using var w = Open("KaoYaWrap");
        Assert.True(w.StepUntil(() => DuckPlay.Find("KaoYaPancake1") != null, 120));
        var hub = NotificationCenter.DefaultCenter();
        var sender = EngineObject.FindObjectOfType<WrapManager>()!;
        hub.PostNotification(sender, WrapManager.SecondStepName);
        hub.PostNotification(sender, WrapManager.SecondStepName);
        // The finish is posted far too early, with the first pancake still in work. The state
        // checked at the end, SecondSauce, shows that it neither ended the scene nor blocked the
        // third step.
        hub.PostNotification(sender, WrapManager.FinishName);
        w.StepSeconds(2f);
        Assert.Single(GameObject.FindObjectsOfType<PutTogetherIngrediant>(), p => p.gameObject.name == "duck_1");
        hub.PostNotification(sender, WrapManager.ThirdStepName);
        hub.PostNotification(sender, WrapManager.ThirdStepName);
        w.StepSeconds(2f);
        Assert.Single(GameObject.FindObjectsOfType<WrapperStatic>(), p => p.gameObject.name == "KaoYaPancake2");
        Assert.Equal(WrapManager.WrapState.SecondSauce, sender.state);
    }

    [Fact]
    public void AFillingLetGoOutOfReachGlidesBackToItsPlate()
    {
        using var w = Open("KaoYaWrap");
        DuckPlay.Pancake(w, "KaoYaPancake1");
        Assert.True(w.StepUntil(() => DuckPlay.Find("KaoYaPancake2") != null, 60 * 3));
        var pancake = DuckPlay.Find("KaoYaPancake2")!;
        // sauce the second pancake, then drop the cucumber a whole unit off its spot
        Assert.True(w.StepUntil(() => DuckPlay.Find("KaoYaSauceBrush") != null && DuckPlay.Find("KaoYaSauceBowl") != null, 120));
        var filling = pancake.GetComponent<WrapperIngrediant>()!;
        // Sauces the second pancake by a direct call instead of with the brush, as only the
        // fillings matter here.
        pancake.GetComponent<WrapperStatic>()!.WrapperStatic_EnableSause();
        Assert.True(w.StepUntil(() => DuckPlay.Find("cucumber_1") != null, 60 * 2));
        w.Step(2);
        var home = DuckPlay.At("cucumber_1");
        // One unit is twice the 0.5 reach used in the scoring tables, so the drop must be refused.
        DuckPlay.PlaceFilling(w, "cucumber_1", filling.Ingrediants[0]!.transform.position.XY() + new Vector2(1f, 0));
        w.StepSeconds(0.35f);
        Assert.Equal(home, DuckPlay.At("cucumber_1"));
        // The plate is still there and the index is 1 with neither filling placed, so the refused
        // drop did not move the pancake on to its next filling.
        Assert.Equal(1, filling.ingrediantIndex);
        Assert.NotNull(DuckPlay.Find("plate_cucumber"));
    }
}
