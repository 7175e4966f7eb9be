/*
 * Checks the ways a locked shop opens: paid from the stored coins when the street loads, given for
 * a watched video, or bought by a lone UnlockShop. Locks and coins live in the stored preferences,
 * where "y" is locked and "n" open, so tests set them before the load and read them back
 * afterwards, at times from the file itself. The video tests go through UI_RewardVideo, which
 * remembers the pending shop in currentUnlockGame, and through HostBridge.Current, whose VideoMode
 * must be set before the shop is tapped. RefreshCounter counts how often the coin display is told
 * to update.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Motion;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Shell.Street;
using Quorvane.Shell.Unlock;

namespace Quorvane.Shell.Tests;

public class ShopUnlockTests
{
    /// <summary>
    /// Looks the component up on each use, so it belongs to whatever scene is loaded at that
    /// moment.
    /// </summary>
    static UnlockAll Unlock => GameObject.Find("UnlockAll")!.GetComponent<UnlockAll>()!;

    /// <summary>
    /// All four signs must agree. LooksLocked is not simply the opposite: a shop that switched only
    /// some of its parts fails both.
    /// </summary>
    static bool LooksOpen(SpriteRenderer front, GameObject label, GameObject outline)
        => front.color == Color.White && !label.GetComponent<SpriteRenderer>()!.enabled
           && outline.GetComponent<SpriteRenderer>()!.enabled && outline.GetComponent<Blink>()!.enabled;

    static bool LooksLocked(SpriteRenderer front, GameObject label, GameObject outline, Color lockColor)
        => front.color == lockColor && label.GetComponent<SpriteRenderer>()!.enabled
           && !outline.GetComponent<SpriteRenderer>()!.enabled && !outline.GetComponent<Blink>()!.enabled;

    [Fact]
    public void FiveCoinsOpenTheDonutShopWhenTheStreetOpens()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w, coins: 5);
        var u = Unlock;
        // OpenHome only loads, so the purchase must be complete by the end of the load. Five coins
        // pay for the donut shop and leave 0, so the sandwich shop stays shut.
        Assert.Equal("n", GameDataPizza.GetDonutLock());
        Assert.Equal("y", GameDataPizza.GetSandwichLock());
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("Coins", -1));
        Assert.Equal(0, GameDataPizza.TotalCoins);
        Assert.Equal(7.3f, StreetPlay.Cam.transform.position.X);
        Assert.False(StreetPlay.Cam.GetComponent<HomeDrag>()!.enabled);
        Assert.True(LooksOpen(u.SRDonut!, u.CoinsLabelDonut!, u.ChildOutlineDonut!));
        Assert.True(LooksLocked(u.SRSandwich!, u.CoinsLabelSandwich!, u.ChildOutlineSandwich!, u.LockColor));
        Assert.Equal("0", GameObject.Find("Coins")!.GetComponent<Text>()!.text);

        // the sparkle bursts out of the shop that opened
        var sparkle = GameObject.Find("UnlockSparkle")!;
        Assert.Equal(u.SRDonut!.transform.position, sparkle.transform.position);

        // The drag, off while the camera shows the new shop, is back after about two seconds.
        w.StepSeconds(2.05f);
        Assert.True(StreetPlay.Cam.GetComponent<HomeDrag>()!.enabled);
    }

    [Fact]
    public void TwelveCoinsOpenDonutThenSandwichTwoSecondsApartEachPaidSeparately()
    {
        using var w = new TestWorld();
        StreetPlay.RegisterContent();
        int refreshes = 0;
        GameDataPizza.SetFirstTimeEnter("n");
        GameDataPizza.SetCoins(12);
        // The load is asked for by hand here, so that the counter exists before the first payment
        // is announced; DontDestroyOnLoad carries it over the scene change.
        SceneManager.LoadScene("Home");
        var counter = new GameObject("Counter");
        EngineObject.DontDestroyOnLoad(counter);
        counter.AddComponent<RefreshCounter>().seen = () => refreshes++;
        w.Step();
        // 12 - 5 = 7 after the first frame: enough for the sandwich shop, which still has to wait
        // its turn.
        Assert.Equal(7, GameDataPizza.GetCoins());
        Assert.Equal("y", GameDataPizza.GetSandwichLock());
        Assert.Equal(1, refreshes);
        // Stops just short of two seconds, so that the next 0.1 s holds the second purchase and
        // nothing else.
        w.StepSeconds(1.95f);
        Assert.Equal("y", GameDataPizza.GetSandwichLock());
        // Taken right before the purchase, so the difference of one below belongs to it alone.
        int writes = w.Engine.Prefs.WriteCount;
        w.StepSeconds(0.1f);
        Assert.Equal("n", GameDataPizza.GetSandwichLock());
        Assert.Equal(2, GameDataPizza.GetCoins());
        // the lock and its price went to disk as one change
        Assert.Equal(writes + 1, w.Engine.Prefs.WriteCount);
        // A second store opened on the same file sees what was saved, not what the running game
        // holds in memory.
        var onDisk = new PreferenceStore(w.Engine.Prefs.FilePath);
        Assert.Equal(("n", 2), (onDisk.GetString("SandwichLock"), onDisk.GetInt("Coins")));
        Assert.Equal(2, refreshes);
        // Not a purchase: the BBQ shop is open from the start, and the 2 coins left would not pay
        // for another.
        Assert.Equal("n", GameDataPizza.GetBBQLock());

        // the sandwich shop's view is the drag's right end: the next drag goes on from there, with no jump
        Assert.Equal(20f, StreetPlay.Cam.transform.position.X);
        w.StepSeconds(2.1f);
        // Half a unit to the left would take the camera on from 20 to 20.5, so only the limit at
        // the street's end can hold it.
        var from = new Vector2(22f, 4.6f);
        w.Driver.Press(from);
        w.Driver.DragTo(from + new Vector2(-0.5f, 0), 5);
        w.Driver.Release();
        Assert.Equal(Quorvane.Content.HomeScene.CameraMaxX, StreetPlay.Cam.transform.position.X);
    }

    [Fact]
    public void FourCoinsOpenNothingAndTheLockedFrontsShowTheirPrice()
    {
        using var w = new TestWorld();
        // One coin short of the price of 5: nothing is taken, no sparkle appears and the camera
        // stays at 0.
        StreetPlay.OpenHome(w, coins: 4);
        var u = Unlock;
        Assert.Equal(4, GameDataPizza.GetCoins());
        Assert.True(LooksLocked(u.SRDonut!, u.CoinsLabelDonut!, u.ChildOutlineDonut!, u.LockColor));
        Assert.True(LooksLocked(u.SRSandwich!, u.CoinsLabelSandwich!, u.ChildOutlineSandwich!, u.LockColor));
        Assert.True(LooksOpen(u.SRBBQ!, u.CoinsLabelBBQ!, u.ChildOutlineBBQ!));
        Assert.Null(GameObject.Find("UnlockSparkle"));
        Assert.Equal(0f, StreetPlay.Cam.transform.position.X);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheIqRoomLooksOpenOnceAGameHasBeenPlayed(int played, bool open)
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w, gamesPlayed: played);
        var room = Unlock.IQTestRoom!;
        Assert.Equal(open, room.GetComponentInChildren<Blink>(true)!.enabled);
        Assert.Equal(open, room.GetComponent<Animator>()!.enabled);
        var want = open ? Color.White : Unlock.LockColor;
        // The sprite with the Blink is left out of the colour check, since its state shows in
        // whether Blink is enabled.
        Assert.All(room.GetComponentsInChildren<SpriteRenderer>(true).Where(s => s.GetComponent<Blink>() == null), s => Assert.Equal(want, s.color));
    }

    /// <summary>
    /// A null scene means that the player stays on the street.
    /// </summary>
    public static TheoryData<string, string, string?> Videos() => new()
    {
        // mode, the donut lock afterwards, the scene that follows
        { "ok", "n", "LoadingToDonut" },
        { "abandon", "y", null },
        { "silent", "y", null },
    };

    [Theory]
    [MemberData(nameof(Videos))]
    public void ATapOnALockedShopOffersAVideoThatOpensItWhenWatched(string mode, string lockAfter, string? scene)
    {
        using var w = new TestWorld();
        // Three coins are too few to open the shop at the load, so it is still locked when tapped.
        StreetPlay.OpenHome(w, coins: 3);
        Assert.True(HostSettings.TryParseVideoMode(mode, out var m));
        HostBridge.Current.Settings.VideoMode = m;
        var dialog = GameObject.Find("UI_RewardVideo")!.GetComponent<UI_RewardVideo>()!;

        w.Driver.TapOn("Donut");
        Assert.Equal("Donut", dialog.currentUnlockGame);
        w.Step();
        // With a host that never answers, the dialog must not open and the clock must not stop, or
        // the street would stay frozen.
        if (mode == "silent")
        {
            Assert.False(dialog.GetComponent<Canvas>()!.enabled);
            Assert.Equal(1f, Time.timeScale);
            return;
        }
        Assert.True(dialog.GetComponent<Canvas>()!.enabled);
        // The open dialog stops game time; answering it has to start it again, or neither the
        // video's wait nor the street would move on.
        Assert.Equal(0f, Time.timeScale);

        w.Driver.TapOn("Yes");
        Assert.False(dialog.GetComponent<Canvas>()!.enabled);
        Assert.Equal(1f, Time.timeScale);
        // while the video plays the street takes no taps
        Assert.NotNull(HostBridge.Current.CurrentVideo);
        Assert.False(StreetPlay.Cam.GetComponent<HomeDrag>()!.enabled);
        // This tap falls while the video plays; the one logged tap must remain the earlier one on
        // the donut shop.
        w.Driver.TapOn("Pizza");
        // the press on the dialog was the dialog's, not a second tap on the street
        Assert.Single(w.LogLines, l => l.Text == "被认定为点击");
        w.StepSeconds(3.5f);
        Assert.Equal(lockAfter, GameDataPizza.GetDonutLock());
        // The video stands in for the price, so the coins stay at 3 either way.
        Assert.Equal(3, GameDataPizza.GetCoins());
        if (scene is not null) Assert.Equal(scene, SceneManager.GetActiveScene().name);
        else
        {
            Assert.Equal("Home", SceneManager.GetActiveScene().name);
            // An abandoned video forgets the pending shop, so a late reward would find nothing to
            // open.
            Assert.Equal("", dialog.currentUnlockGame);
            Assert.True(StreetPlay.Cam.GetComponent<HomeDrag>()!.enabled);
        }
    }

    [Fact]
    public void WithNoVideoTheRefusalVoicePlaysAndNothingElseChanges()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        HostBridge.Current.Settings.VideoMode = VideoMode.NoFill;
        var dialog = GameObject.Find("UI_RewardVideo")!.GetComponent<UI_RewardVideo>()!;
        w.Driver.TapOn("SanwichShop");
        w.Step();
        // The dialog uses the same voice channel as the street's own refusals, but with its own
        // clip.
        var voice = SoundManager.instance!.efxSourceChannel2!;
        Assert.True(voice.isPlaying);
        Assert.Same(dialog.clipTheShopIsUnlock, voice.clip);
        Assert.False(dialog.GetComponent<Canvas>()!.enabled);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("y", GameDataPizza.GetSandwichLock());
    }

    [Fact]
    public void DecliningTheVideoClosesTheDialogAndTheStreetRunsOn()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        var dialog = GameObject.Find("UI_RewardVideo")!.GetComponent<UI_RewardVideo>()!;
        w.Driver.TapOn("Donut");
        w.Step();
        w.Driver.TapOn("No");
        Assert.False(dialog.GetComponent<Canvas>()!.enabled);
        Assert.Equal(1f, Time.timeScale);
        // Unlike an abandoned video, a declined offer leaves the shop's name in place; the lock is
        // what must not change.
        Assert.Equal("Donut", dialog.currentUnlockGame);
        Assert.Null(HostBridge.Current.CurrentVideo);
        Assert.Equal("y", GameDataPizza.GetDonutLock());
    }

    [Fact]
    public void TheHostReachesTheDialogOnlyWithTheCallbacksItKnows()
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        var dialog = GameObject.Find("UI_RewardVideo")!.GetComponent<UI_RewardVideo>()!;
        dialog.currentUnlockGame = "BBQ";
        // The BBQ shop starts open, so it is locked by hand after the load to make the reward
        // visible.
        Prefs.SetString("BBQLock", "y");
        Assert.False(HostBridge.Current.Callback("UI_RewardVideo", "UI_RewardVideo_Yes"));
        Assert.False(HostBridge.Current.Callback("UI_RewardVideo", "InitShop"));
        // A frame runs before the check, so that a refused call that was queued all the same would
        // show.
        w.Step();
        Assert.Equal("y", GameDataPizza.GetBBQLock());
        Assert.True(HostBridge.Current.Callback("UI_RewardVideo", "RewardAndUnlock"));
        // The lock opens and the pending name is cleared within one frame; the scene change is
        // checked one frame later.
        w.Step();
        Assert.Equal("n", GameDataPizza.GetBBQLock());
        Assert.Equal("", dialog.currentUnlockGame);
        w.Step();
        Assert.Equal("LoadingToOrderBBQ", SceneManager.GetActiveScene().name);
    }

    /// <summary>A dialog placed under another name still gets the host's answers: it points the video routes at itself.</summary>
    [Fact]
    public void ADialogUnderAnotherNameGetsTheHostsAnswers()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("ShellTest.RenamedDialog", () =>
        {
            var go = new GameObject("ShopVideoDialog");
            go.AddComponent<RectTransform>();
            // The canvas starts hidden, so finding it enabled at the end means that the host's
            // answer got through.
            go.AddComponent<Canvas>().enabled = false;
            go.AddComponent<UI_RewardVideo>();
        });
        w.Load("ShellTest.RenamedDialog");
        var routes = HostBridge.Current.VideoRoutes;
        Assert.Equal("ShopVideoDialog", routes[UI_RewardVideo.LoadMethod].Target);
        Assert.Equal("ShopVideoDialog", routes[UI_RewardVideo.ShowMethod].Target);
        // This scene has no shop to tap, so the request for a video is posted directly.
        NotificationCenter.DefaultCenter().PostNotification(null, "RewardVideoUnit_IWannaToUnlock", "Donut");
        w.Step();
        Assert.True(GameObject.Find("ShopVideoDialog")!.GetComponent<Canvas>()!.enabled);
        Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Pizza", false)]
    [InlineData("SanwichShop", true)]
    public void ARewardWithoutAKnownPendingShopOpensNothing(string pending, bool opens)
    {
        using var w = new TestWorld();
        StreetPlay.OpenHome(w);
        var dialog = GameObject.Find("UI_RewardVideo")!.GetComponent<UI_RewardVideo>()!;
        // The pending name is set by hand and the reward called without a video. An empty name and
        // "Pizza", which has no reward, must leave both the lock and the scene alone.
        dialog.currentUnlockGame = pending;
        dialog.RewardAndUnlock();
        w.Step();
        Assert.Equal(opens ? "n" : "y", GameDataPizza.GetSandwichLock());
        Assert.Equal(opens ? "LoadingToOrderSandwich" : "Home", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheSingleShopUnlockOpensTheBbqShopAfterASecond()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("ShellTest.UnlockShop", () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            cam.AddComponent<HomeDrag>();
            var front = new GameObject("BBQ");
            front.AddComponent<SpriteRenderer>();
            var label = new GameObject("Label");
            label.AddComponent<SpriteRenderer>();
            var outline = new GameObject("Outline");
            outline.AddComponent<SpriteRenderer>();
            outline.AddComponent<Blink>();
            var u = front.AddComponent<UnlockShop>();
            u.CoinsLabel = label;
            u.ChildOutline = outline;
        });
        // The BBQ lock defaults to open, so it must be closed before the load for UnlockShop to
        // have something to buy.
        GameDataPizza.SetBBQLock("y");
        GameDataPizza.SetCoins(10);
        w.Load("ShellTest.UnlockShop");
        var shop = GameObject.Find("BBQ")!.GetComponent<UnlockShop>()!;
        Assert.Equal(shop.LockColor, shop.GetComponent<SpriteRenderer>()!.color);
        // 0.9 s is still before the purchase and 1.1 s after it; the write count is taken in
        // between, so the single new write is the lock and its price together.
        w.StepSeconds(0.9f);
        Assert.Equal("y", GameDataPizza.GetBBQLock());
        int writes = w.Engine.Prefs.WriteCount;
        w.StepSeconds(0.2f);
        Assert.Equal("n", GameDataPizza.GetBBQLock());
        // This shop takes all 10 coins, twice what the donut shop costs.
        Assert.Equal(0, GameDataPizza.GetCoins());
        Assert.Equal(writes + 1, w.Engine.Prefs.WriteCount);
        var onDisk = new PreferenceStore(w.Engine.Prefs.FilePath);
        Assert.Equal(("n", 0), (onDisk.GetString("BBQLock"), onDisk.GetInt("Coins", -1)));
        Assert.Equal(8f, Camera.main!.transform.position.X);
        Assert.Equal(Color.White, shop.GetComponent<SpriteRenderer>()!.color);
        Assert.True(GameObject.Find("Outline")!.GetComponent<Blink>()!.enabled);
        Assert.False(GameObject.Find("Label")!.GetComponent<SpriteRenderer>()!.enabled);
    }
}

/// <summary>Counts "UI_Coins_Refresh" posts.</summary>
public sealed class RefreshCounter : Behaviour
{
    /// <summary>
    /// Assigned only after AddComponent returns, hence the null-conditional call for a post that
    /// comes earlier.
    /// </summary>
    public Action? seen;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "UI_Coins_Refresh");

    /// <summary>
    /// The centre is given only this object and the notification's name, so the method has to keep
    /// exactly that name to be called.
    /// </summary>
    public void UI_Coins_Refresh() => seen?.Invoke();
}
