/*
 * Checks the skewer piece by piece in the bare grill of SkewerFixture, without the real scene.
 * Pieces hang still where a test puts them and are caught either by a tap, which runs the real
 * thrust, or by Hit, which posts the skewer's notification directly and needs no contact. Results
 * are read from the StabHead, from the static GameDataPizza records and from the log. Observer and
 * Probe together count the messages a full skewer sends to the rest of the kitchen.
 */
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>The skewer: taps as tries, pieces caught onto the slots, the records, the full skewer.</summary>
public class StabTests
{
    [Fact]
    public void ATapThrustsTheSkewerAndThePieceOverItIsThreadedOntoTheFirstSlot()
    {
        using var w = new TestWorld();
        var f = new SkewerFixture(w);
        var piece = f.Hover(BBQKinds.Onion, f.OverTip);
        var bystander = f.Hover(BBQKinds.Beef, new Vector2(-6, 2));
        w.Step(30);
        // at rest the point stays clear of a piece above it
        Assert.True(piece.enabled);
        Assert.Equal(0, GameDataPizza.StabTimes);

        f.Tap();
        // The try is counted by the tap itself; the catch follows only when the thrust gets there,
        // within 30 steps.
        Assert.Equal(1, GameDataPizza.StabTrailTimes);
        Assert.True(w.StepUntil(() => !piece.enabled, 30), "the thrust never reached the piece");

        Assert.Same(f.Head.transform, piece.transform.parent);
        Assert.Equal(f.Head.GoPoses[0]!.transform.localPosition, piece.transform.localPosition);
        // A threaded piece is taken out of the physics: kinematic so gravity no longer moves it,
        // rotation frozen, and its collider off so it can't run into anything again.
        var body = piece.GetComponent<Rigidbody2D>()!;
        Assert.True(body.isKinematic);
        Assert.True(body.freezeRotation);
        Assert.False(piece.GetComponent<PolygonCollider2D>()!.enabled);
        Assert.Equal("Ingrediant", piece.gameObject.tag);
        Assert.Equal(1, f.Head.count);
        Assert.Equal(1, GameDataPizza.StabTimes);
        Assert.Equal(BBQKinds.Onion, GameDataPizza.BBQ1Ingrediant1);
        Assert.True(w.Logged("StabHead_Enters"));
        // The log line ends with the number of the kind just recorded, 3 for the onion.
        Assert.True(w.Logged("口味顺序3"));
        // a catch anywhere keeps every piece alive, the one still flying too
        Assert.False(piece.canDestory);
        Assert.False(bystander.canDestory);
        // Four seconds is longer than the three and a half after which an uncaught piece removes
        // itself, so the bystander's survival shows that the timed removal is off.
        w.StepSeconds(4f);
        Assert.True(bystander != null);

        // the caught piece rides along on the next thrust
        f.Tap();
        w.Step(5);
        Assert.Equal(f.Head.GoPoses[0]!.transform.position.Y, piece.transform.position.Y, 3);
    }

    [Fact]
    public void APieceKeptAliveByACatchIsRemovedOnceItFallsOutOfThePicture()
    {
        using var w = new TestWorld();
        var f = new SkewerFixture(w);
        var caught = f.Hover(BBQKinds.Onion, new Vector2(6, 2));
        var flying = f.Hover(BBQKinds.Beef, new Vector2(-6, 2));
        var above = f.Hover(BBQKinds.Beef, new Vector2(-4, 2));
        // The catch is posted directly because these pieces hang far to the side, out of the
        // thrust's way.
        f.Hit(caught);
        Assert.False(flying.canDestory);
        // one falls past the bottom of the view, the other stays in it
        flying.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        // The camera sits at height 0 with a half height of 5, so the piece has to drop from 2 to
        // below -5, and gets 240 steps for it.
        Assert.True(w.StepUntil(() => flying == null, 60 * 4), "a piece that fell out of the picture stayed");
        w.StepSeconds(4f);
        Assert.True(above != null);
        // the caught piece hangs on the skewer, wherever the skewer goes
        Assert.True(caught != null);
    }

    [Fact]
    public void APieceNobodyCatchesRemovesItselfAfterThreeAndAHalfSeconds()
    {
        using var w = new TestWorld();
        var f = new SkewerFixture(w);
        var piece = f.Hover(BBQKinds.Beef, new Vector2(-6, 2));
        // The two waits bracket the limit: still there after 3.4 s, gone by 3.6 s.
        w.StepSeconds(3.4f);
        Assert.True(piece != null);
        w.StepSeconds(0.2f);
        Assert.True(piece == null);
    }

    [Fact]
    public void TapsAreTriesWhetherTheyHitOrNotButAPressOnAButtonIsNot()
    {
        using var w = new TestWorld();
        var f = new SkewerFixture(w);
        // Nothing hovers over the skewer here, so the taps can only raise the tries and the
        // catches stay at 0.
        for (int i = 0; i < 3; i++) { f.Tap(); w.Step(3); }
        Assert.Equal(3, GameDataPizza.StabTrailTimes);
        Assert.Equal(0, GameDataPizza.StabTimes);

        // a button over the grill takes the press
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(1920, 1080);
        // The raycaster and the image's raycastTarget let the pointer find the button; without
        // them the press would go through to the grill and count as a fourth try.
        canvas.AddComponent<GraphicRaycaster>();
        var button = new GameObject("Button");
        button.transform.SetParent(canvas.transform, false);
        var rt = button.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(300, 300);
        button.AddComponent<Image>().raycastTarget = true;
        button.AddComponent<Button>();
        w.Step();
        w.Driver.TapOn("Button");
        Assert.Equal(3, GameDataPizza.StabTrailTimes);
    }

    [Fact]
    public void AFullSkewerStopsTheThrowerShowsItselfCelebratesAndMakesWay()
    {
        using var w = new TestWorld();
        var f = new SkewerFixture(w, step: 2);
        // Listening starts before the first hit, so a stop sent too early, after one to three
        // pieces, would be counted.
        var stops = new Observer("BBQIngrediantEmitter_StopEmitter", "BBQStabManager_CreateNext");
        int[] kinds = { BBQKinds.Prawn, BBQKinds.Onion, BBQKinds.GreenPepper, BBQKinds.Prawn };
        var pieces = kinds.Select(k => f.Hover(k, new Vector2(-6, 2))).ToArray();
        w.Step();
        foreach (var p in pieces.Take(3)) f.Hit(p);
        Assert.Equal(0, stops.Count("BBQIngrediantEmitter_StopEmitter"));
        Assert.Equal(SkewerTemplates.StickRest.XY(), f.Head.transform.position.XY());

        f.Hit(pieces[3]);
        Assert.True(f.Head.IsFull);
        Assert.Equal(1, stops.Count("BBQIngrediantEmitter_StopEmitter"));
        // At z = -1 the full skewer is nearer to the camera, which stands at z = -10, than the
        // pieces at z = 0.
        Assert.Equal(new Vector3(0, 0, -1), f.Head.transform.position);
        Assert.False(f.Head.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(f.Head.GetComponent<Animator>()!.enabled);
        Assert.NotNull(GameObject.Find(SkewerTemplates.Sparkles + "(Clone)"));
        // Slots follow the order of the catches, and the second prawn gets a record of its own.
        Assert.Equal((BBQKinds.Prawn, BBQKinds.Onion, BBQKinds.GreenPepper, BBQKinds.Prawn),
            (GameDataPizza.BBQ2Ingrediant1, GameDataPizza.BBQ2Ingrediant2, GameDataPizza.BBQ2Ingrediant3, GameDataPizza.BBQ2Ingrediant4));
        // skewer 1's record is not touched
        Assert.Equal(1, GameDataPizza.BBQ1Ingrediant1);

        // a fifth piece meeting the full skewer in the same step has nowhere to go
        var late = f.Hover(BBQKinds.Beef, new Vector2(-6, 2));
        w.Step();
        f.Hit(late);
        Assert.Equal(4, f.Head.count);
        Assert.Equal(4, GameDataPizza.StabTimes);
        // Still enabled means the piece was not threaded: a catch would have switched it off.
        Assert.True(late.enabled);

        // taps during the celebration are still tries
        int tries = GameDataPizza.StabTrailTimes;
        f.Tap();
        Assert.Equal(tries + 1, GameDataPizza.StabTrailTimes);

        var head = f.Head;
        // The handover is bracketed too: nothing after 1.8 s, done after 0.3 s more, so about two
        // seconds after the fourth catch.
        w.StepSeconds(1.8f);
        Assert.Equal(0, stops.Count("BBQStabManager_CreateNext"));
        w.StepSeconds(0.3f);
        Assert.Equal(1, stops.Count("BBQStabManager_CreateNext"));
        Assert.True(head == null);
        // The caught pieces are children of the skewer and go when it is destroyed.
        Assert.All(pieces, p => Assert.True(p == null));
        // no skewer, no tries
        f.Tap();
        Assert.Equal(tries + 1, GameDataPizza.StabTrailTimes);
        // the grill's stages are not this scene's
        Assert.Equal((1, 1), (GameDataPizza.Stick1Stage, GameDataPizza.Stick2Stage));
    }

    /// <summary>
    /// The slot written is count + 1 on the skewer named by step, so step 2 with count 2 gives
    /// BBQ2Ingrediant3. A null field stands for a step or count with no record.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "BBQ1Ingrediant1")]
    [InlineData(1, 3, "BBQ1Ingrediant4")]
    [InlineData(2, 2, "BBQ2Ingrediant3")]
    [InlineData(2, 4, null)]
    [InlineData(3, 0, null)]
    [InlineData(0, 1, null)]
    public void EachSlotOfEachSkewerHasItsRecordAndNoOtherIsWritten(int step, int count, string? field)
    {
        using var w = new TestWorld();
        var head = new GameObject("Stick").AddComponent<StabHead>();
        head.Step = step;
        head.count = count;
        // The records start at 1, so a 7 can only come from this call.
        head.SetSpriteNumber(7);
        var fields = typeof(GameDataPizza).GetFields().Where(x => x.Name.StartsWith("BBQ", StringComparison.Ordinal) && x.Name.Contains("Ingrediant")).ToArray();
        // Makes sure the name filter really finds all eight records; an empty list would let the
        // loop below pass unchecked.
        Assert.Equal(8, fields.Length);
        foreach (var x in fields) Assert.Equal(x.Name == field ? 7 : 1, (int)x.GetValue(null)!);
        // The number is logged even in the rows where no record takes it.
        Assert.True(w.Logged("口味顺序7"));
    }

    /// <summary>Counts the posts of some notification names.</summary>
    sealed class Observer
    {
        readonly Dictionary<string, int> _counts = new();
        public Observer(params string[] names)
        {
            var go = new GameObject("Observer");
            var probe = go.AddComponent<Probe>();
            // A name not posted yet counts as 0, so its first post stores 1.
            probe.Seen = n => _counts[n] = Count(n) + 1;
            // A notification arrives at the method that bears its name, so any name passed in here
            // needs a matching method on Probe.
            foreach (var n in names) NotificationCenter.DefaultCenter().AddObserver(probe, n);
        }
        public int Count(string name) => _counts.TryGetValue(name, out var c) ? c : 0;
    }
}

/// <summary>Receives the notifications the tests listen for.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Left null, the posts are received and dropped.
    /// </summary>
    public Action<string>? Seen;
    public void BBQIngrediantEmitter_StopEmitter(Notification n) => Seen?.Invoke(n.name);
    public void BBQStabManager_CreateNext(Notification n) => Seen?.Invoke(n.name);
    public void UI_Heart_UpdateHeart(Notification n) => Seen?.Invoke(n.name);
}
