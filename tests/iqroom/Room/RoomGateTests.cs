/*
 * Checks the room's gates by putting one gate component in a scene made for the test, so the
 * active scene's name shows whether the gate fired. The theories save their preferences before
 * loading that scene, because the gate decides from them. Two further tests use the street's
 * button and the heart label's notification.
 */
using Quorvane.Foundation.State;
using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Tests;

/// <summary>The room's one-time gates: in by itself after the first game, home by itself after the second cleared test.</summary>
public class RoomGateTests
{
    const string Probe = "IQGateProbe";

    /// <summary>
    /// Registers a way to build the scene and not a built object, so a second load can make a new
    /// gate that knows only what the preferences hold.
    /// </summary>
    static void ProbeScene<T>() where T : Behaviour, new()
        => SceneRegistry.Register(Probe, () => new GameObject("Gate").AddComponent<T>());

    [Theory]
    [InlineData(0, "n", false)]
    [InlineData(1, "n", true)]
    [InlineData(3, "y", false)]
    public void TheRoomOpensByItselfOnceAfterAGame(int played, string playedIq, bool opens)
    {
        using var w = new TestWorld();
        RoomPlay.Open(w, "Home");
        Prefs.SetInt("GamePlayTimes", played);
        GameDataPizza.SetPlayedIQ(playedIq);
        ProbeScene<IQRoomEntry>();
        w.Load(Probe);
        w.Step(2);
        Assert.Equal(opens ? RoomPlay.LevelSelect : Probe, RoomPlay.Scene);
        // Any played game leaves the flag at "y", whether the gate fired (1, "n") or had been used
        // before (3, "y"); with no game it stays "n".
        Assert.Equal(played > 0 ? "y" : "n", GameDataPizza.GetPlayedIQ());
        Assert.True(w.Logged("参数GamePlayTimes：" + played));
        // the next start stays
        w.Load(Probe);
        // With 0 games the gate stays shut for want of a game, in the other rows because the flag
        // is now "y".
        w.Step(2);
        Assert.Equal(Probe, RoomPlay.Scene);
    }

    /// <summary>
    /// The saved index is the next level to play, so 3 means two levels cleared and 2 means one.
    /// </summary>
    [Theory]
    [InlineData(3, "n", true)]
    [InlineData(2, "n", false)]
    [InlineData(3, "y", false)]
    public void TheRoomSendsTheChildHomeOnceAfterTheSecondClear(int level, string everBack, bool goesHome)
    {
        using var w = new TestWorld();
        RoomPlay.Open(w, "Home");
        GameDataPizza.SetIQIndex(level);
        GameDataPizza.SetEverGoBackHome(everBack);
        ProbeScene<GoBackToHome>();
        w.Load(Probe);
        w.Step(2);
        Assert.Equal(goesHome ? "Home" : Probe, RoomPlay.Scene);
        if (goesHome) Assert.Equal("y", GameDataPizza.GetEverGoBackHome());
    }

    [Fact]
    public void TheStreetOpensTheRoomOnlyAfterAGame()
    {
        using var w = new TestWorld();
        RoomPlay.Open(w, "Home");
        GameDataPizza.SetFirstTimeEnter("n");
        w.Load("Home");
        w.Step(5);
        w.Driver.TapOn("IQRoom");
        w.Step(3);
        Assert.Equal("Home", RoomPlay.Scene);
        // Home is not loaded again, so the same button must read the new count when it is tapped.
        Prefs.SetInt("GamePlayTimes", 1);
        w.Driver.TapOn("IQRoom");
        RoomPlay.WaitFor(w, RoomPlay.LevelSelect, 1f);
    }

    [Fact]
    public void TheHeartLabelShowsTheNumberItIsSent()
    {
        using var w = new TestWorld();
        var go = new GameObject("Heart");
        go.AddComponent<RectTransform>();
        var heart = go.AddComponent<UIP_Heart>();
        heart.Text = go.AddComponent<Text>();
        Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().AddObserver(heart, "UIP_Heart_Update");
        // No frame is stepped after the post, so the label must take the number and write its text
        // during this call.
        Quorvane.Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(heart, "UIP_Heart_Update", 7);
        Assert.Equal("7", heart.Text.text);
    }
}
