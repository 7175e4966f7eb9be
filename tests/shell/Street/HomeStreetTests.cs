/*
 * Plays the street scene frame by frame in a TestWorld and checks its dragging, taps, walkers,
 * shop entrances, exit dialog and a separate camera switch. Most tests load the street through
 * StreetPlay.OpenHome, act through w.Driver, advance time with Step, StepSeconds or StepUntil, and
 * then read scene objects, stored game data or the log. Stored values the scene depends on go in
 * before it loads, and a walker has to be on the street before a shop tap can lead anywhere. The
 * log line 被认定为点击 is the evidence that the street took a press as a tap. Tests that need exact
 * positions register a small scene under a "ShellTest." name instead.
 */
using Quorvane.Foundation.State;
using Quorvane.Shell.Street;

namespace Quorvane.Shell.Tests;

public class HomeStreetTests
{
    /// <summary>
    /// The visit flag is already "n" straight after the load, so the sweep is recorded when it
    /// starts, and leaving halfway would not bring it back.
    /// </summary>
    [Fact]
    public void TheFirstVisitSweepsTheStreetOnceWithTheDragOffAndLaterVisitsDoNot()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w, firstVisit: true);
        Assert.Equal("n", GameDataPizza.GetFirstTimeEnter());
        var drag = StreetPlay.Cam.GetComponent<HomeDrag>()!;
        // The camera goes right and then turns back, so the furthest point has to be caught on the
        // way; starting at negative infinity lets the first frame count.
        float furthest = float.NegativeInfinity;
        // 120 frames at 60 a second cover the first two seconds, and the drag must be off in each
        // of them.
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            furthest = Math.Max(furthest, StreetPlay.Cam.transform.position.X);
            Assert.False(drag.enabled);
        }
        // The turning point may fall between two frames, hence the 0.1 of slack below; the upper
        // bound still catches an overshoot.
        Assert.InRange(furthest, 14.2f, 14.3f);
        w.StepSeconds(2.1f);
        Assert.Equal(-14.3f, StreetPlay.Cam.transform.position.X, 3);
        Assert.True(drag.enabled);

        // Going away and back loads the street afresh with the flag now "n": half a second later
        // the camera must still stand at exactly 0 with the drag on.
        w.Load("Entry");
        w.Load("Home");
        w.Step(30);
        Assert.Equal(0f, StreetPlay.Cam.transform.position.X);
        Assert.True(StreetPlay.Cam.GetComponent<HomeDrag>()!.enabled);
    }

    [Theory]
    [InlineData(-2f, 2f)]   // the finger moves right: the camera goes left as far
    [InlineData(3f, -3f)]
    [InlineData(-30f, Quorvane.Content.HomeScene.CameraMaxX)] // never beyond the ends of the street
    [InlineData(30f, Quorvane.Content.HomeScene.CameraMinX)]
    public void DraggingMovesTheCameraOneToOneWithinTheStreet(float fingerDx, float cameraX)
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        // drag along the sky, where no shop is (a finger at world x 0 on its first frame counts as no sample yet)
        var from = new Vector2(1, 4.6f);
        // The press starts at x 1 rather than 0 so that the first frame already gives the drag a
        // sample to measure from.
        w.Driver.Press(from);
        // The view is 1280 pixels wide and shows 10 * 16 / 9 = 17.78 world units, so one unit is
        // 72 pixels: a fingerDx of -2 moves the finger 144 pixels left, and the camera must end 2
        // units to the right.
        w.Driver.DragToView(w.Driver.ToScreen(from) + new Vector2(fingerDx * 1280 / (10f * 16 / 9), 0), 20);
        w.Driver.Release();
        Assert.Equal(cameraX, StreetPlay.Cam.transform.position.X, 2);
        Assert.False(w.Logged("被认定为点击"));
    }

    /// <summary>
    /// The limit is inclusive and looks at x alone: 5 pixels is still a tap, 5.1 is not, and 80
    /// pixels straight down is.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, true)]
    [InlineData(5.1f, 0f, false)]
    [InlineData(0f, 80f, true)] // vertical travel never matters
    public void APressThatTravelsAtMostFivePixelsSidewaysIsATap(float dx, float dy, bool tap)
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        var at = new Vector2(640, 650);
        w.Driver.PressAtView(at);
        w.Driver.DragToView(at + new Vector2(dx, dy), 2);
        w.Driver.Release();
        Assert.Equal(tap, w.Logged("被认定为点击"));
    }

    [Fact]
    public void APressOnTheUiIsNotTheStreets()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        // The missing log line alone could also mean a press that was begun and then dropped;
        // isMouseDown shows that the drag never kept hold of it.
        w.Driver.TapOn("Purse");
        Assert.False(w.Logged("被认定为点击"));
        Assert.False(StreetPlay.Cam.GetComponent<HomeDrag>()!.isMouseDown);
    }

    [Fact]
    public void TheStreetsPurseShowsTheStoredCoinsAndReadsThemAgainOnEveryRefresh()
    {
        // fewer coins than a shop costs, so no shop unlocks itself with them
        using var w = new TestWorld();
        StreetPlay.OpenHome(w, coins: 3);
        w.Step(2);
        var label = GameObject.Find("Purse")!.transform.Find("Coins")!.GetComponent<Text>()!;
        Assert.Equal("3", label.text);
        // The new amount is written through GameData2 while OpenHome wrote the first through
        // GameDataPizza, so both must reach the same stored coins. The label does not poll: it
        // stays at "3" until the notification arrives, and changes within that call, with no frame
        // in between.
        GameData2.SetCoins(4);
        Assert.Equal("3", label.text);
        Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(null, "UI_Coins_Refresh");
        Assert.Equal("4", label.text);
    }

    [Fact]
    public void ATapOnPizzaSendsTheNearestWalkerInAndOpensThePizzaLoadingScene()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        StreetPlay.WaitForWalker(w);
        // The expected walker is picked before the tap, by distance to the camera and not to the
        // shop.
        var walker = StreetPlay.Walkers().OrderBy(g => Vector3.Distance(g.transform.position, StreetPlay.Cam.transform.position)).First();
        int index = walker.GetComponent<walkingCharactor>()!.charactorIndex;
        // With -1 in place beforehand, the index read after the walk can only have come from this
        // walker.
        GameDataPizza.CurrentCharactorIndex = -1;

        w.Driver.TapOn("Pizza");
        // The restaurant index and the walker's stop are due at the tap itself, while the walker's
        // own index is checked only once the loading scene is open.
        Assert.Equal(1, GameDataPizza.CurrentRestaurantIndex);
        Assert.Equal(Vector2.Zero, walker.GetComponent<Rigidbody2D>()!.velocity);
        Assert.True(w.StepUntil(() => SceneManager.GetActiveScene().name == "LoadingToOrderPizza", 70));
        Assert.Equal(index, GameDataPizza.CurrentCharactorIndex);

        // the loading scene asks for the pizza order 2.2 s later
        w.StepSeconds(2.1f);
        // Requested also accepts a refused load, so this holds whether or not the order scene is
        // registered; 2.1 s is just before the request and 2.3 s just after.
        Assert.False(StreetPlay.Requested(w, "OrderPizza"));
        w.StepSeconds(0.2f);
        Assert.True(StreetPlay.Requested(w, "OrderPizza"));
    }

    [Fact]
    public void AWalkerThreeUnitsAwayArrivesAboutPoint8SecondsIntoItsWalk()
    {
        using var w = new TestWorld();
        int loads = 0;
        // The target scene is empty and only counts its loads, which makes the arrival measurable
        // to the frame.
        SceneRegistry.Register("ShellTest.Shop", () => loads++);
        SceneRegistry.Register("ShellTest.Walk", () =>
        {
            var go = new GameObject("Walker") { tag = "Player" };
            go.transform.position = new Vector3(-3, 0, 0);
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var walk = go.AddComponent<walkingCharactor>();
            walk.facingLeft = true;
            walk.charactorIndex = 4;
        });
        w.Load("ShellTest.Walk");
        var walker = GameObject.Find("Walker")!;
        walker.GetComponent<walkingCharactor>()!.WalkIntoShop(0f, "ShellTest.Shop");
        Assert.True(walker.GetComponent<walkingCharactor>()!.isPass);
        // At scale 1 the figure looks left, as facingLeft says; the shop at 0 lies to the right of
        // -3, so the walk has to mirror it to -1.
        Assert.Equal(-1f, walker.transform.localScale.X);
        int frames = 0;
        // The cap of 120 frames keeps a walk that never arrives from hanging the run; it then
        // fails below as 2 s.
        while (loads == 0 && frames < 120) { w.Step(); frames++; }
        // The range allows 42 to 51 frames.
        Assert.InRange(frames / 60f, 0.7f, 0.85f);
        Assert.Equal(4, GameDataPizza.CurrentCharactorIndex);
    }

    /// <summary>A shop tagged "Shop" that the street does not know sends nobody (a walker would stand at its door for good).</summary>
    [Fact]
    public void AnUnknownShopSendsNoWalker()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("ShellTest.Mystery", () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            cam.AddComponent<HomeDrag>();
            var shop = new GameObject("Mystery") { tag = "Shop" };
            shop.AddComponent<BoxCollider2D>().size = new Vector2(3, 3);
            var walker = new GameObject("Walker") { tag = "Player" };
            walker.transform.position = new Vector3(4, -3, 0);
            walker.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            walker.AddComponent<walkingCharactor>();
        });
        w.Load("ShellTest.Mystery");
        // 7 is only a marker: if the unknown shop wrote any index of its own, the check at the end
        // would see it.
        GameDataPizza.CurrentRestaurantIndex = 7;
        w.Driver.TapOn("Mystery");
        // 90 frames is longer than the 70 the pizza test allows for a whole walk and scene change,
        // so a walker that had been sent would have moved by now.
        w.Step(90);
        // This proves that the tap did reach the street, so the unmoved walker is due to the shop
        // and not to a missed press.
        Assert.True(w.Logged("被认定为点击"));
        Assert.Equal(4f, GameObject.Find("Walker")!.transform.position.X);
        Assert.Equal(7, GameDataPizza.CurrentRestaurantIndex);
        // No routine may be left waiting either, or a walk could still begin later.
        Assert.Equal(0, w.Engine.PendingRoutineCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheIqRoomOpensOnlyOnceAGameHasBeenPlayed(int played, bool opens)
    {
        using var w = new TestWorld();
        // The play count is stored before the load; with 0, OpenHome leaves the key unwritten.
        StreetPlay.OpenHome(w, gamesPlayed: played);
        w.Driver.TapOn("IQRoom");
        w.Step();
        Assert.Equal(opens, StreetPlay.Requested(w, "IQTest Level Select"));
        var voice = Quorvane.Foundation.Sound.SoundManager.instance!.efxSourceChannel2!;
        // A refused tap must be heard: the voice channel plays exactly when the room does not
        // open, and then with the street's own locked-shop clip.
        Assert.Equal(!opens, voice.isPlaying);
        if (!opens) Assert.Same(StreetPlay.Cam.GetComponent<HomeDrag>()!.ClipTheShopIsUnlock, voice.clip);
    }

    /// <summary>
    /// The cases fit a parity rule: with the setting off even draws walk left (0 does, 1 does not),
    /// with it on odd draws do (2 does not, 3 and 99 do).
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(99, true, true)]
    public void ThePreferLeftSettingInvertsWhichDrawsWalkLeft(int draw, bool preferLeft, bool left)
        => Assert.Equal(left, charactorCreator.FacesLeft(draw, preferLeft));

    [Fact]
    public void TheNearestObjectKeepsTheFirstOfATie()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("ShellTest.Near", () => new GameObject("Cam").AddComponent<HomeDrag>());
        w.Load("ShellTest.Near");
        var drag = GameObject.Find("Cam")!.GetComponent<HomeDrag>()!;
        GameObject At(string n, float x) { var g = new GameObject(n); g.transform.position = new Vector3(x, 0, 0); return g; }
        // A and B are both 2 units from the camera object at the origin, C is 3 away. Reversing
        // the array must change the answer from A to B, which shows that only a strictly nearer
        // object replaces the one held.
        var a = At("A", 2); var b = At("B", -2); var c = At("C", 3);
        Assert.Same(a, drag.GetClosestObject(new[] { a, b, c }));
        Assert.Same(b, drag.GetClosestObject(new[] { c, b, a }));
        Assert.Null(drag.GetClosestObject(Array.Empty<GameObject>()));
    }

    /// <summary>The spawners draw from the run's one generator: the seed decides the walkers, not the clock.</summary>
    [Fact]
    public void WalkersFollowTheRunsSeed()
    {
        (float x, float y, float vx)[] Walk(int seed)
        {
            using var w = new TestWorld(seed);
            StreetPlay.OpenHome(w);
            w.StepSeconds(6f);
            // Sorting by height makes the arrays comparable whatever order the tag search returns
            // the walkers in.
            return StreetPlay.Walkers().Select(g => (g.transform.position.X, g.transform.position.Y, g.GetComponent<Rigidbody2D>()!.velocity.X)).OrderBy(t => t.Y).ToArray();
        }
        var a = Walk(1);
        // Without this, two empty streets would pass as equal.
        Assert.NotEmpty(a);
        Assert.Equal(a, Walk(1));
        Assert.NotEqual(a, Walk(2));
    }

    [Fact]
    public void AWalkerLeavesBeyondTheFarEndAndItsSpawnerSendsTheNext()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        var spawner = GameObject.Find("Spawner0")!.GetComponent<charactorCreator>()!;
        Assert.True(w.StepUntil(() => spawner.current != null, 300));
        var first = spawner.current!;
        bool right = first.velocity.X > 0;
        // The figures are drawn looking left, so one walking right carries a negative x scale;
        // Sign gives an int, and the factor 1f makes it a float to compare.
        Assert.Equal(right ? -1f : 1f, MathF.Sign(first.transform.localScale.X) * 1f);
        // The local is never reassigned, so it can equal null only through the engine's own
        // comparison, which treats a destroyed object as null. Forty seconds leave time to cross
        // the whole street.
        Assert.True(w.StepUntil(() => first == null, 60 * 40));
        Assert.True(w.StepUntil(() => spawner.current != null && spawner.current != first, 600));
    }

    [Fact]
    public void EscapeOpensTheExitDialogAndStayClosesIt()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        Assert.Null(GameObject.Find("ExitDialog"));
        w.Driver.Back();
        Assert.NotNull(GameObject.Find("ExitDialog"));
        // The drag is off while the dialog is up, and on again once it closes.
        Assert.False(StreetPlay.Cam.GetComponent<HomeDrag>()!.enabled);
        w.Driver.TapOn("Stay");
        Assert.Null(GameObject.Find("ExitDialog"));
        Assert.True(StreetPlay.Cam.GetComponent<HomeDrag>()!.enabled);
        // Stay turns the drag back on with the same press that closes the dialog, so that press
        // must not count as a street tap as well.
        Assert.False(w.Logged("被认定为点击"));
        Assert.False(w.Engine.QuitRequested);
    }
}

/// <summary>
/// Covers shop fronts with a tap component of their own, which must obey the same tap and swipe
/// rules as the street, and UI_Controller, which moves the camera between fixed stops.
/// </summary>
public class ShopFrontAndCameraSwitchTests
{
    [Theory]
    [InlineData("y", false)]
    [InlineData("n", true)]
    public void TheRoastDuckShopSendsAWalkerOnlyOnceItsLockIsOpen(string kaoYaLock, bool sends)
    {
        using var w = new TestWorld();
        // "y" means locked and "n" open. The value goes in before OpenHome so that the scene loads
        // with it.
        Prefs.SetString("KaoYaLock", kaoYaLock);
        StreetPlay.OpenHome(w);
        StreetPlay.WaitForWalker(w);
        StreetPlay.Cam.transform.position = new Vector3(-14.5f, 0, -10);
        int restaurant = GameDataPizza.CurrentRestaurantIndex;
        w.Driver.TapOn("KaoYaShop");
        // For the locked case the wait has to run out: all 90 frames pass without the loading
        // scene opening.
        Assert.Equal(sends, w.StepUntil(() => SceneManager.GetActiveScene().name == "LoadingToKaoYa", 90));
        // this kind of shop front leaves the restaurant index to its restaurant
        Assert.Equal(restaurant, GameDataPizza.CurrentRestaurantIndex);
    }

    [Theory]
    [InlineData("Pizza", "LoadingToOrderPizza", -200f)]  // a shop the street's own tap rule handles
    [InlineData("JiaoZiShop", "LoadingToJiaoZi", 200f)]  // a shop front with its own tap component
    [InlineData("JiaoZiShop", "LoadingToJiaoZi", -60f)]
    public void ASwipeThatStartsOnAShopScrollsTheStreetAndOpensNothing(string shop, string loading, float dx)
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        StreetPlay.WaitForWalker(w);
        // The point is taken before the press, because the shop moves across the view as the
        // street scrolls.
        var at = w.Driver.ViewPointOf(shop);
        float cameraX = StreetPlay.Cam.transform.position.X;
        // a child's swipe: a straight stroke over a fifth of a second
        w.Driver.PressAtView(at);
        // 12 frames are the fifth of a second; even the shortest stroke, 60 pixels, is far beyond
        // the 5 that still make a tap.
        w.Driver.DragToView(at + new Vector2(dx, 0), 12);
        w.Driver.Release();
        Assert.NotEqual(cameraX, StreetPlay.Cam.transform.position.X);
        // 150 frames outlast the 90 in which a real tap must have led in, so a late opening would
        // show too.
        Assert.False(w.StepUntil(() => StreetPlay.Requested(w, loading), 150));
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        Assert.False(w.Logged("被认定为点击"));
    }

    [Fact]
    public void ATapOnAShopFrontWithItsOwnTapComponentStillOpensIt()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        StreetPlay.WaitForWalker(w);
        // The counterpart of the swipe on the same shop: refusing swipes must not swallow its
        // taps.
        w.Driver.TapOn("JiaoZiShop");
        Assert.True(w.StepUntil(() => StreetPlay.Requested(w, "LoadingToJiaoZi"), 90));
    }

    [Fact]
    public void TheCameraSwitchGlidesForwardOnceAndBack()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("ShellTest.Switch", () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            GameObject Btn(string n, float x)
            {
                var b = new GameObject(n);
                b.transform.SetParent(canvas.transform, false);
                var rt = b.AddComponent<RectTransform>();
                rt.anchoredPosition = new Vector2(x, 0);
                rt.sizeDelta = new Vector2(200, 200);
                b.AddComponent<Image>();
                b.AddComponent<Button>();
                return b;
            }
            var c = canvas.AddComponent<UI_Controller>();
            // Two stops mean one step forward at most; a second would have no position to go to.
            c.cameraPosX = new List<float> { 0f, 10f };
            // The buttons are 200 wide and stand 400 to either side of the centre, so a tap on one
            // cannot hit the other.
            c.btnForword = Btn("Forward", 400);
            c.btnBack = Btn("Back", -400);
        });
        w.Load("ShellTest.Switch");
        w.Step();
        w.Driver.TapOn("Forward");
        w.Step(30);
        // Half a second into the glide, Forward is called directly, past the button. The camera
        // must still end at 10 and the index must later return to 0, so the extra call may not
        // count as a step.
        GameObject.Find("Canvas")!.GetComponent<UI_Controller>()!.Forward();
        w.StepSeconds(2.2f);
        Assert.Equal(10f, Camera.main!.transform.position.X, 3);
        // At the last stop only the way back stays usable.
        Assert.False(GameObject.Find("Forward")!.GetComponent<Button>()!.enabled);
        Assert.True(GameObject.Find("Back")!.GetComponent<Button>()!.enabled);
        w.Driver.TapOn("Back");
        w.StepSeconds(2.2f);
        Assert.Equal(0f, Camera.main!.transform.position.X, 3);
        Assert.Equal(0, GameObject.Find("Canvas")!.GetComponent<UI_Controller>()!.currentIndex);
    }
}
