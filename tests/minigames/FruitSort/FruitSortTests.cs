/*
 * Plays the fruit sorting game by dragging falling items to baskets and reading the count and
 * stage from its CategoryObjectEmiter. Open loads the scene, NextItem waits for an item that can
 * still be sorted, and BasketOf or OtherBasket picks a right or wrong place to release it. A right
 * drop raises the count until the stage's quota is met, after which the count returns to zero and
 * the next stage begins. A wrong drop leaves the count alone and the item falls out of play.
 */
using Quorvane.Content;
using Quorvane.MiniGames.FruitSort;

namespace Quorvane.MiniGames.Tests.FruitSort;

/// <summary>Fruit sorting played with the pointer: items dragged into their baskets, wrong drops, stages, the way home.</summary>
public class FruitSortTests
{
    static CategoryObjectEmiter Open(TestWorld w)
    {
        ContentCatalog.Register();
        w.Load(FruitSortScene.Name);
        return EngineObject.FindObjectOfType<CategoryObjectEmiter>()!;
    }

    /// <summary>
    /// A sorted item stays in the scene for about a second with its component disabled. Filtering
    /// it out keeps NextItem from returning something that has already been counted.
    /// </summary>
    static FruitDropping[] Items() => EngineObject.FindObjectsOfType<FruitDropping>().Where(i => i.enabled && !i.Trigged).ToArray();

    static FruitDropping NextItem(TestWorld w)
    {
        Assert.True(w.StepUntil(() => Items().Length > 0, 60 * 5), "no item fell");
        w.Step(20);
        return Items()[0];
    }

    static Vector2 BasketOf(string type) => type == FruitSortTemplates.Fruit ? FruitSortScene.FruitBasketAt : FruitSortScene.VegetableBasketAt;
    static Vector2 OtherBasket(string type) => type == FruitSortTemplates.Fruit ? FruitSortScene.VegetableBasketAt : FruitSortScene.FruitBasketAt;

    /// <summary>
    /// The driver finds the item by its name, so the drag acts on whichever object that name leads
    /// to.
    /// </summary>
    static void DragTo(TestWorld w, FruitDropping item, Vector2 to) => w.Driver.DragObjectTo(item.name, to, 10);

    [Fact]
    public void TheFirstItemFallsAfterTheCountDownAndTheFirstInterval()
    {
        using var w = new TestWorld();
        var e = Open(w);
        // The countdown takes 0.8 seconds and the first interval follows. Checking a tenth of a
        // second before and after that sum pins the moment of the first fall.
        w.StepSeconds(0.8f + e.Intervals[0] - 0.1f);
        Assert.Empty(Items());
        w.StepSeconds(0.2f);
        var item = Assert.Single(Items());
        Assert.DoesNotContain("_", item.name);
        float y = item.transform.position.Y;
        w.StepSeconds(0.5f);
        // One unit in half a second means an untouched item falls at two units a second.
        Assert.Equal(y - 1f, item.transform.position.Y, 1);
    }

    [Fact]
    public void AnItemDraggedIntoItsBasketTumblesInCountsAndIsGoneASecondLater()
    {
        using var w = new TestWorld();
        var e = Open(w);
        var item = NextItem(w);
        DragTo(w, item, BasketOf(item.Type));
        w.Step();
        Assert.Equal(1, e.count);
        Assert.False(item.enabled);
        var drop = GameObject.Find(item.Type == FruitSortTemplates.Fruit ? "FruitDropPos" : "VegetableDropPos")!;
        Assert.Equal(drop.transform.position.X, item.transform.position.X, 1);
        Assert.Same(item.Basket!.transform, item.transform.parent);
        // The item is removed about a second after the drop, and the extra 0.05 seconds keeps the
        // check clear of that exact moment.
        w.StepSeconds(1.05f);
        Assert.True(item == null);
    }

    public static TheoryData<string> WrongDrops() => new() { "other basket", "sky", "tap" };

    [Theory]
    [MemberData(nameof(WrongDrops))]
    public void AnyOtherReleaseLetsTheItemDropAwayUncounted(string how)
    {
        using var w = new TestWorld();
        var e = Open(w);
        var item = NextItem(w);
        if (how == "tap") w.Driver.TapOn(item.name);
        else DragTo(w, item, how == "sky" ? new Vector2(0, 1f) : OtherBasket(item.Type));
        w.Step();
        float y = item.transform.position.Y;
        w.StepSeconds(0.5f);
        // Two units in half a second is twice the speed of an untouched item, which shows that the
        // release was handled as a wrong drop.
        Assert.Equal(y - 2f, item.transform.position.Y, 1);
        Assert.Equal(0, e.count);
        w.StepSeconds(1.6f);
        Assert.True(item == null);
    }

    [Fact]
    public void LeavingTheBasketBeforeTheReleaseMakesTheDropWrong()
    {
        using var w = new TestWorld();
        var e = Open(w);
        var item = NextItem(w);
        w.Driver.PressOn(item.name);
        w.Step();
        // The item has to enter its basket and then leave it. The release over empty space shows
        // that an earlier touch of the basket is not remembered.
        w.Driver.DragTo(BasketOf(item.Type), 10);
        w.Driver.DragTo(new Vector2(0, 0), 10);
        w.Driver.Release();
        w.Step(5);
        Assert.Equal(0, e.count);
        Assert.True(item.enabled);
    }

    [Fact]
    public void ItemsNobodySortsAreGoneBelowTheView()
    {
        using var w = new TestWorld();
        Open(w);
        var item = NextItem(w);
        w.StepSeconds(8f);
        Assert.True(item == null);
        // The lost item is not the only one checked: later ones have fallen meanwhile, and none
        // may linger below y = -8.
        Assert.All(EngineObject.FindObjectsOfType<FruitDropping>(), i => Assert.True(i.transform.position.Y > -8f));
    }

    [Fact]
    public void FiveStagesAdvanceOnTheirQuotasAndStartOverAtTheFirst()
    {
        using var w = new TestWorld();
        var e = Open(w);
        var steps = new List<int>();
        // Six rounds for five stages, so that the last round records the return to stage 0.
        for (int stage = 0; stage < 6; stage++)
        {
            steps.Add(e.Step);
            int quota = e.Counts[e.Step];
            for (int k = 0; k < quota; k++)
            {
                var item = NextItem(w);
                DragTo(w, item, BasketOf(item.Type));
                w.Step();
            }
            // the stage ends: a celebration, then the field is cleared and the next stage counts down
            Assert.True(w.StepUntil(() => e.count == 0 && e.Step != steps[^1], 60 * 5));
            w.StepSeconds(1.1f);
            // Sorted items may still carry the tag, so only enabled ones count as left over on the
            // field.
            Assert.DoesNotContain(GameObject.FindGameObjectsWithTag(CategoryObjectEmiter.ItemTag), i => i.GetComponent<FruitDropping>()!.enabled);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0 }, steps);
    }

    [Fact]
    public void TheHouseButtonLeadsBackToTheStreet()
    {
        using var w = new TestWorld();
        Open(w);
        w.Step(5);
        w.Driver.TapOn("HomeButton");
        w.Step(2);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
    }
}
