/*
 * Drives the order bubble through its notifications and checks its timing, its pictures and its
 * message to the kitchen. Place builds the bubble from its template and registers a probe as the
 * kitchen, ShowOrder posts the request, and Watch steps frames while noting when each piece
 * appears and when the bubble hides. Place has to come first, since the post reaches only what is
 * already listening. The order on show is read from static game data, which one test fills by hand
 * and another empties through the database.
 */
using Microsoft.Data.Sqlite;
using Quorvane.Content.Art;
using Quorvane.Foundation.Database;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Eating;

namespace Quorvane.Shell.Tests;

/// <summary>The hot-pot customer's order bubble, as the kitchen will place it from its template.</summary>
public class FloatingDialogTests
{
    /// <summary>Stands in for the hot-pot kitchen: counts the bubble's "done" name.</summary>
    public sealed class KitchenProbe : Behaviour
    {
        public readonly List<float> Calls = new();
        /// <summary>
        /// The name must equal the string Place gives to AddObserver, because the notification
        /// reaches the method by that name.
        /// </summary>
        public void HotPotManager_CreateFood() => Calls.Add(Time.time);
    }

    sealed class Bubble
    {
        public required GameObject Root;
        public required floatingDialog Dialog;
        public required KitchenProbe Kitchen;
        /// <summary>
        /// Visible here means that the SpriteRenderer is enabled, so an object can exist and still
        /// count as hidden. A missing object or renderer throws.
        /// </summary>
        public static bool On(GameObject? go) => go!.GetComponent<SpriteRenderer>()!.enabled;
    }

    static Bubble Place(TestWorld w)
    {
        // The catalog is registered before the template is fetched from it, and the two steps at
        // the end let the bubble start before a test posts an order.
        Quorvane.Content.ContentCatalog.Register();
        var root = EngineObject.Instantiate(Templates.Get("floatingDialog")!, new Vector3(-3, 3, -1), Quaternion.Identity);
        var probe = new GameObject("HotPotManager").AddComponent<KitchenProbe>();
        NotificationCenter.DefaultCenter().AddObserver(probe, "HotPotManager_CreateFood");
        w.Step(2);
        return new Bubble { Root = root, Dialog = root.GetComponent<floatingDialog>()!, Kitchen = probe };
    }

    static void ShowOrder() => NotificationCenter.DefaultCenter().PostNotification(null, "floatingDialog_ShowOrder");

    /// <summary>Runs frames until the bubble is done and returns when each piece first showed and when all hid.</summary>
    static (float Bubble, float Order, float Plus, float Flavour, float Hidden) Watch(TestWorld w, Bubble b)
    {
        float start = Time.time;
        // The order is posted before Watch is called, so a bubble that is already visible gets the
        // start time itself and comes out as exactly 0.
        float? order = null, plus = null, flavour = null, hidden = null, bubble = Bubble.On(b.Root) ? start : null;
        // Stops at the hiding or after 240 steps. Hiding counts only once the order picture has
        // been seen, so a bubble that has not popped up yet is not taken for one that has
        // finished.
        for (int i = 0; i < 60 * 4 && hidden is null; i++)
        {
            w.Step();
            float t = Time.time;
            if (bubble is null && Bubble.On(b.Root)) bubble = t;
            if (order is null && Bubble.On(b.Dialog.FloatingOrder)) order = t;
            if (plus is null && Bubble.On(b.Dialog.FloatingPlus)) plus = t;
            if (flavour is null && Bubble.On(b.Dialog.FloatingFlavor)) flavour = t;
            if (order is not null && !Bubble.On(b.Root)) hidden = t;
        }
        // Running out of steps fails here, before the values are unwrapped.
        Assert.NotNull(hidden);
        return (bubble!.Value - start, order!.Value - start, plus!.Value - start, flavour!.Value - start, hidden!.Value - start);
    }

    /// <summary>
    /// Times are seen only at frame boundaries, so a gap can be read a frame too long or too short;
    /// the extra half frame leaves room for float rounding.
    /// </summary>
    const float Frame = TestWorld.FrameTime * 1.5f;

    [Fact]
    public void TheOrderShowsPieceByPieceThenHidesAndTellsTheKitchen()
    {
        using var w = new TestWorld();
        var b = Place(w);
        Assert.False(Bubble.On(b.Root));
        Assert.Equal("Normal", b.Root.GetComponent<Animator>()!.GetCurrentStateName());

        ShowOrder();
        // The expected course is order at about 0.7 s, plus at 1.0 s, flavour at 1.3 s and
        // everything hidden at 2.3 s.
        var t = Watch(w, b);
        Assert.Equal(0f, t.Bubble);
        // the pop-in, then one step every 0.3 s, and a second for the whole order
        Assert.InRange(t.Order, 0.4f + 0.3f - Frame, 0.4f + 0.3f + 2 * Frame);
        Assert.InRange(t.Plus - t.Order, 0.3f - Frame, 0.3f + Frame);
        Assert.InRange(t.Flavour - t.Plus, 0.3f - Frame, 0.3f + Frame);
        Assert.InRange(t.Hidden - t.Flavour, 1f - Frame, 1f + Frame);

        var order = GameData2.CurrentHotPot!;
        Assert.NotNull(order);
        Assert.Single(b.Kitchen.Calls);
        Assert.Equal(new[] { false, false, false }, new[] { b.Dialog.FloatingOrder, b.Dialog.FloatingPlus, b.Dialog.FloatingFlavor }.Select(Bubble.On));
        // The flavour sprites are ordered: index 0 for a spicy broth, index 1 for a mild one.
        Assert.Same(b.Dialog.Sprites[order.IsSpicy ? 0 : 1], b.Dialog.FloatingFlavor!.GetComponent<SpriteRenderer>()!.sprite);
        w.Step(2);
        Assert.Equal("Normal", b.Root.GetComponent<Animator>()!.GetCurrentStateName());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TheBrothPictureFollowsTheSpiceOfTheOrder(bool spicy, int sprite)
    {
        using var w = new TestWorld();
        var b = Place(w);
        // Both orders have the same spice, so the expected broth picture is the same whichever of
        // them is shown.
        GameData2.HotPotList = new List<BaseData.HotPotInfo>
        {
            new() { OrderID = 1, KeyWord = "Beef", MaterialSheng = "cut-of-meat", IsSpicy = spicy },
            new() { OrderID = 2, KeyWord = "Fish", MaterialSheng = "fish", IsSpicy = spicy },
        };
        ShowOrder();
        Watch(w, b);
        var food = b.Dialog.FloatingOrder!.GetComponent<SpriteRenderer>()!.sprite;
        Assert.NotNull(food);
        // Needed beside the comparison below, which would also hold if both sides came out as the
        // same fill-in picture.
        Assert.False(ArtCatalog.IsStandIn(food));
        Assert.Same(Resources.Load<Sprite>("Sprite/" + GameData2.CurrentHotPot!.MaterialSheng), food);
        Assert.Same(b.Dialog.Sprites[sprite], b.Dialog.FloatingFlavor!.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void EachPostShowsAnotherOrderAndTheBubbleComesBackForIt()
    {
        using var w = new TestWorld();
        var b = Place(w);
        ShowOrder();
        Watch(w, b);
        w.Step(10);
        ShowOrder();
        var t = Watch(w, b);
        // Watch measures from its own start, so the second showing must also begin at 0 and not at
        // the time since the first.
        Assert.Equal(0f, t.Bubble);
        Assert.InRange(t.Plus - t.Order, 0.3f - Frame, 0.3f + Frame);
        Assert.Equal(2, b.Kitchen.Calls.Count);
    }

    [Fact]
    public void AnEmptyMethodNamePostsNothing()
    {
        using var w = new TestWorld();
        var b = Place(w);
        b.Dialog.MethodName = "";
        ShowOrder();
        Watch(w, b);
        Assert.Empty(b.Kitchen.Calls);
        // The empty name has to be held back by the bubble itself; had it reached the notification
        // center, this complaint would be in the log.
        Assert.False(w.Logged("Null name sent to PostNotification."));
    }

    [Fact]
    public void WithNoDishInTheDatabaseTheBubbleGoesAwayWithoutSendingTheKitchenToCook()
    {
        using var w = new TestWorld();
        var b = Place(w);
        // The database file must exist before its rows can be deleted. Pooling is off so that
        // disposing the connection really closes the file before the bubble reads it.
        OrderDatabase.PrepareFile();
        using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = OrderDatabase.DbPath, Pooling = false }.ToString()))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "delete from tb_hotpot";
            cmd.ExecuteNonQuery();
        }
        ShowOrder();
        // Watch cannot be used here, as it fails when no order appears. Three seconds is longer
        // than the 2.3 s of a full showing.
        w.StepSeconds(3f);
        Assert.True(w.Logged("floatingDialog: there is no hot-pot order to show."));
        Assert.False(Bubble.On(b.Root));
        Assert.False(Bubble.On(b.Dialog.FloatingOrder));
        Assert.Empty(b.Kitchen.Calls);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }
}
