/*
 * Checks the order's board by posting caught kinds straight to its cells, with no skewer in play,
 * and the opening card by loading the real scene. A cell shows its catch by swapping the sprite on
 * its goSprite object, while correct catches add up in GameDataPizza. The card holds the scene
 * through Time.timeScale, so the tests look at the grill both before and after "got it".
 */
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>The order's board: cells coloured and counted by the kinds caught, and the card that goes on "got it".</summary>
public class TipsBoardTests
{
    /// <summary>
    /// Flavour 2 gets the seafood board and any other value the beef one. Cells come in the order
    /// the component search returns them, and the tests index them by it.
    /// </summary>
    static TipsBG[] Board(int flavour)
    {
        Quorvane.Content.ContentCatalog.Register();
        var board = Templates.Instantiate(flavour == 2 ? SkewerTemplates.BoardSeafood : SkewerTemplates.BoardBeef)!;
        return board.GetComponentsInChildren<TipsBG>();
    }

    static void Caught(object kind) => NotificationCenter.DefaultCenter().PostNotification(null, TipsBG.GotItName, kind);

    static Sprite? Shown(TipsBG cell) => cell.goSprite!.GetComponent<SpriteRenderer>()!.sprite;

    [Theory]
    [InlineData(1, new[] { BBQKinds.Beef, BBQKinds.GreenPepper, BBQKinds.Onion }, BBQKinds.Prawn)]
    [InlineData(2, new[] { BBQKinds.Prawn, BBQKinds.GreenPepper, BBQKinds.Onion }, BBQKinds.Beef)]
    public void AWantedKindColoursItsCellAndCountsEvenTwiceAnUnwantedOneNothing(int flavour, int[] wanted, int unwanted)
    {
        using var w = new TestWorld();
        var cells = Board(flavour);
        // Pins the order of the cells, so that wanted[1] and cells[1] below mean the same kind.
        Assert.Equal(wanted, cells.Select(c => c.CorrectNuber).ToArray());
        Assert.All(cells, c => Assert.NotSame(c.SpriteColor, Shown(c)));

        Caught(unwanted);
        // A kind sent as text instead of a number must be ignored, not parsed.
        Caught("1");
        Assert.Equal(0, GameDataPizza.StabCorrectTimes);
        Assert.All(cells, c => Assert.NotSame(c.SpriteColor, Shown(c)));

        Caught(wanted[1]);
        Assert.Same(cells[1].SpriteColor, Shown(cells[1]));
        Assert.NotSame(cells[0].SpriteColor, Shown(cells[0]));
        Caught(wanted[1]);
        // The second catch of a kind changes no colour but still counts.
        Assert.Equal(2, GameDataPizza.StabCorrectTimes);
    }

    [Fact]
    public void TheCardFreezesTheGrillUntilGotItThenGoesAndTheFirstPieceFliesTwoSecondsLater()
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(SkewerPlay.Scene);
        w.Step(3);
        Assert.Equal(0f, Time.timeScale);
        // Steps go on but scaled time stands still, so even four seconds must not bring out the
        // first piece.
        w.StepSeconds(4f);
        Assert.Empty(EngineObject.FindObjectsOfType<BBQIngrediant>());
        // a tap beside the card lands on its veil: no stab
        w.Driver.Tap(new Vector2(-8, -4));
        Assert.Equal(0, GameDataPizza.StabTrailTimes);

        SkewerPlay.GotIt(w);
        Assert.Equal(1f, Time.timeScale);
        // The card is gone only after a further step, while the time scale is already back at the
        // press.
        w.Step();
        Assert.True(GameObject.Find(SkewerScenes.CardName) == null);
        Assert.Equal(0, GameDataPizza.StabTrailTimes);
        // 150 steps are 2.5 s at 60 steps a second. The wait ends as soon as a piece exists, so
        // its position below is still close to where it was thrown from.
        Assert.True(w.StepUntil(() => EngineObject.FindObjectsOfType<BBQIngrediant>().Length > 0, 150));
        // skewer 1's pieces come from the right
        Assert.Equal(SkewerTemplates.Emitter1At.X, EngineObject.FindObjectsOfType<BBQIngrediant>()[0].transform.position.X, 1);
        Assert.True(SkewerTemplates.Emitter1At.X > 0);
        Assert.NotNull(GameObject.Find(SkewerTemplates.Stick1));
        // No flavour is set in this test, so the beef board is the one for the default order.
        Assert.NotNull(GameObject.Find(SkewerTemplates.BoardBeef));
    }
}
