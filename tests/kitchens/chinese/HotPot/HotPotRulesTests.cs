/*
 * Checks what the pots accept, when the boil button listens and how points are given. The scene
 * tests go through HotPotPlay, which waits for the plates before anything is dragged, and count
 * the customer's reactions with an Ear. The scoring tests load no scene: they set the static
 * GameData2 fields and call ButtonBoil or HotPotManager directly. Both kinds read their results
 * from GameData2, so they depend on its scores being zero when a test starts.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Chinese.HotPot;

namespace Quorvane.Kitchens.Chinese.Tests.HotPot;

/// <summary>The wrong plate, the pot's divider, the boil button's presses and the boil's score bands.</summary>
public class HotPotPotAndBoilTests
{
    [Fact]
    public void TheWrongFoodDroppedOnAPotAngersTheCustomerOnceScoresNothingAndSpringsBack()
    {
        using var w = new TestWorld();
        HotPotPlay.Open(w);
        // The ear hears only what is posted after it registers, so it must be listening before the
        // first drop.
        var ear = HotPotPlay.Ear.Listen();
        HotPotPlay.WaitForPlates(w);
        var piece = GameObject.Find(HotPotPlay.Piece(HotPotPlay.Wrong))!;
        var home = piece.transform.position;

        HotPotPlay.DragPiece(w, piece.name, HotPotPlay.PotOf("left"));
        // Gives the piece time to travel home, and gives a repeated post time to show up in the
        // count.
        w.Step(60);
        Assert.Equal(1, ear.Count("angry"));
        Assert.True(Vector3.Distance(home, piece.transform.position) < 1e-3f);
        Assert.Equal(0, GameData2.Score);
        Assert.Equal(0, GameData2.Piece1Score);
        Assert.False(GameObject.Find("ButtonBoil")!.GetComponent<ButtonBoil>()!.isOn);

        // tried again: once more
        HotPotPlay.DragPiece(w, piece.name, HotPotPlay.PotOf("right"));
        w.Step(10);
        // The ear's count runs on from the first drop, so 2 means one more reaction, this time
        // from the other pot.
        Assert.Equal(2, ear.Count("angry"));
        Assert.Equal(0, GameData2.Score);
    }

    [Fact]
    public void AWrongPieceWhoseRestingPlaceLiesOverThePotsAngersTheCustomerOnceNotEveryFrame()
    {
        using var w = new TestWorld();
        HotPotPlay.Open(w);
        var ear = HotPotPlay.Ear.Listen();
        HotPotPlay.WaitForPlates(w);
        var piece = GameObject.Find(HotPotPlay.Piece(HotPotPlay.Wrong))!;
        var drag = piece.GetComponent<FoodDrag>()!;
        var inside = new Vector3(HotPotPlay.PotOf("left"), piece.transform.position.Z);
        // Moves the place the piece springs back to into the left pot, keeping its own depth, so
        // that it comes to rest where a drop would be noticed.
        drag.originalPosition = inside;

        HotPotPlay.DragPiece(w, piece.name, HotPotPlay.PotOf("left"));
        // The piece lies over the pot during these 90 frames; a check that fired on each of them
        // would push the count far above 1.
        w.Step(90);
        Assert.Equal(1, ear.Count("angry"));
        Assert.True(Vector3.Distance(inside, piece.transform.position) < 1e-3f);
    }

    [Fact]
    public void APieceLetGoExactlyOnTheDividerGoesIntoTheLeftPot()
    {
        using var w = new TestWorld();
        HotPotPlay.Open(w);
        HotPotPlay.WaitForPlates(w);
        var piece = GameObject.Find(HotPotPlay.Piece(HotPotPlay.Order))!;
        // picked and let go far from the pots, then put on the divider while it rests
        w.Driver.TapOn(piece.name);
        var divider = GameObject.Find("PosMiddle")!.transform.position;
        // X and Y match the divider exactly, which makes this the tie between the two sides; the
        // next frame must settle it as left.
        piece.transform.position = new Vector3(divider.X, divider.Y, piece.transform.position.Z);
        w.Step();
        Assert.Equal("left", GameData2.CurrentSide);
        // The left pot holds the spicy broth, so a spicy order earns the 2 points of the right pot
        // and any other order the 1 point of the wrong one.
        Assert.Equal(HotPotPlay.Order.IsSpicy ? 2 : 1, GameData2.Piece1Score);
    }

    [Fact]
    public void TheOrderedFoodWithNoDropNameStaysWhereItIsLetGoAndNothingElseHappens()
    {
        using var w = new TestWorld();
        HotPotPlay.Open(w);
        HotPotPlay.WaitForPlates(w);
        var piece = GameObject.Find(HotPotPlay.Piece(HotPotPlay.Order))!;
        piece.GetComponent<FoodDrag>()!.TouchMethod = "";
        HotPotPlay.DragPiece(w, piece.name, HotPotPlay.PotOf("right"));
        // Taken after the drop and compared 30 frames later, to show that the piece neither
        // springs back nor sinks into the pot it was dropped on.
        var at = piece.transform.position;
        w.Step(30);
        Assert.Equal(at, piece.transform.position);
        Assert.Equal(0, GameData2.Score);
        Assert.False(GameObject.Find("ButtonBoil")!.GetComponent<ButtonBoil>()!.isOn);
    }

    [Fact]
    public void TheBoilButtonActsOnlyOnAPressThatLandsOnItWhileAPotBoils()
    {
        using var w = new TestWorld();
        HotPotPlay.Open(w);
        HotPotPlay.WaitForPlates(w);
        var button = GameObject.Find("ButtonBoil")!.GetComponent<ButtonBoil>()!;
        // a tap while nothing boils does nothing, and is not remembered for later
        w.Driver.TapOn("ButtonBoil");
        HotPotPlay.IntoPot(w, HotPotPlay.RightSide);
        var pot = GameObject.Find(HotPotPlay.RightSide == "left" ? "FoodInLeftPot" : "FoodInRightPot")!.GetComponent<PotFood>()!;
        w.Step(60);
        // a press on nothing keeps the button's last name but is no press on it
        w.Driver.Tap(new Vector2(-7.5f, 2.5f));
        w.Step(30);
        Assert.True(button.isOn);
        Assert.False(pot.Interupt1);

        w.Driver.TapOn("ButtonBoil");
        Assert.True(w.StepUntil(() => !button.isOn, 5));
        // The pot has boiled only briefly, so the fill is still in the lowest band and the stop is
        // worth 1.
        Assert.Equal(1, HotPotScores.BoilScore);
        // a second end of the boil is not scored again
        int score = GameData2.Score;
        // Posts the end of the boil directly, without the button; the total must not move because
        // this boil has already been scored.
        NotificationCenter.DefaultCenter().PostNotification(null, "ButtonBoil_TurnItOff");
        Assert.Equal(score, GameData2.Score);
    }

    /// <summary>
    /// The rows sit in pairs on both sides of each band edge: 0.32 gives 1 and 0.33 gives 2, 0.61
    /// gives 2 and 0.62 gives 3, 0.71 gives 3 and 0.72 gives 2, 0.89 gives 2 and 0.9 gives 1. A
    /// full bar also gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.32f, 1)]
    [InlineData(0.33f, 2)]
    [InlineData(0.61f, 2)]
    [InlineData(0.62f, 3)]
    [InlineData(0.71f, 3)]
    [InlineData(0.72f, 2)]
    [InlineData(0.89f, 2)]
    [InlineData(0.9f, 1)]
    [InlineData(1f, 1)]
    public void TheBoilIsScoredByTheHeatBarsFillWhenItEnds(float fill, int expected)
    {
        using var w = new TestWorld();
        // With a total of 1 the ratio of passed to total time equals the fill itself, and piece
        // number 1 sends the points to Piece1Score.
        GameData2.TotalFriedTime = 1f;
        GameData2.FriedTimePass = fill;
        GameData2.PieceNumber = 1;
        var button = new GameObject("ButtonBoil").AddComponent<ButtonBoil>();
        // The call does more than return the band: it also adds it to the total and to the current
        // piece, as the next two checks show.
        Assert.Equal(expected, button.CaculateScore());
        Assert.Equal(expected, GameData2.Score);
        Assert.Equal(expected, GameData2.Piece1Score);
    }

    /// <summary>
    /// Columns are the piece number, then the expected score of pieces 1, 2 and 3 after adding 3.
    /// Numbers outside 1 to 3, here 4 and 0, raise the total alone.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, 0)]
    [InlineData(3, 0, 0, 3)]
    [InlineData(4, 0, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    public void AScoreGoesToThePieceBeingCookedAndAlwaysToTheTotal(int piece, int p1, int p2, int p3)
    {
        using var w = new TestWorld();
        GameData2.PieceNumber = piece;
        HotPotManager.AddToScores(3);
        Assert.Equal(3, GameData2.Score);
        Assert.Equal((p1, p2, p3), (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
    }

    [Fact]
    public void WithNoDishesInTheDatabaseTheBubbleShowsNothingAndNoPlateComes()
    {
        using var w = new TestWorld();
        // the working database is made, then its hot-pot table emptied
        GameData2.InitHotPotList();
        Assert.NotEmpty(GameData2.HotPotList!);
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Foundation.Database.OrderDatabase.DbPath))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "delete from tb_hotpot";
            cmd.ExecuteNonQuery();
        }
        // Disposing a pooled connection can leave the file open underneath, so the pools are
        // emptied before the scene reads the database.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // Drops the rows already in memory; otherwise the dishes read before the delete would
        // still be there to order from.
        GameData2.HotPotList = null;
        HotPotPlay.Open(w);
        // A plain wait, because HotPotPlay.WaitForPlates fails when no order comes.
        w.StepSeconds(4f);
        Assert.Null(GameData2.CurrentHotPot);
        Assert.True(w.Logged("floatingDialog: there is no hot-pot order to show."));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Ingrediant"));
        Assert.False(GameObject.Find("floatingDialog")!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(HotPotPlay.Scene, HotPotPlay.Active);
    }
}
