/*
 * Checks the ad card that HostBridge puts on screen: its place, which presses it takes, how long
 * it lives and how it closes. A test assigns an AdCard to the bridge, calls ShowNativeAd, and
 * steps the world so that the card is made and slides in. It then reads the card's state or taps
 * through the test driver. Bridge calls show their effect only after a step, so the checks follow
 * one.
 */
using System.Numerics;

namespace Quorvane.Platform.Tests;

/// <summary>The ad placeholder card: up while the bridge shows an ad, in its corner, taking only the presses on it.</summary>
public class OverlayAdCardTests
{
    [Theory]
    [InlineData(AdCard.Corner.BottomRight)]
    [InlineData(AdCard.Corner.BottomLeft)]
    [InlineData(AdCard.Corner.TopRight)]
    [InlineData(AdCard.Corner.TopLeft)]
    public void TheCardSitsInItsCornerWhileAnAdIsShown(AdCard.Corner corner)
    {
        using var w = new TestWorld();
        var bridge = HostBridge.Current;
        var card = bridge.AdCard = new AdCard { corner = corner };
        w.Step();
        // Having a card assigned is not enough: nothing may appear until the bridge is asked for
        // an ad.
        Assert.Null(GameObject.Find(AdCard.CardName));

        bridge.Call(HostBridge.ShowNativeAd);
        w.Step(40); // made in the next frame, then it slides in
        Assert.True(card.IsShowing);
        var r = GameObject.Find(AdCard.CardName)!.GetComponent<RectTransform>()!.viewRect;
        bool right = corner is AdCard.Corner.BottomRight or AdCard.Corner.TopRight;
        bool top = corner is AdCard.Corner.TopRight or AdCard.Corner.TopLeft;
        // The card must lie wholly on the screen and within the outer part on its side. On a
        // screen 1000 wide, a right-hand card starts beyond 700 and a left-hand one ends before
        // 300. Vertically the limits are 60% and 40% of the height, with y growing upwards.
        Assert.True(right ? r.X > Screen.width * 0.7f && r.XMax <= Screen.width : r.X >= 0 && r.XMax < Screen.width * 0.3f, $"across: {r}");
        Assert.True(top ? r.Y > Screen.height * 0.6f && r.YMax <= Screen.height : r.Y >= 0 && r.YMax < Screen.height * 0.4f, $"up: {r}");
        Assert.Equal(AdCard.SortingOrder, card.Root!.GetComponent<Canvas>()!.sortingOrder);

        bridge.Call(HostBridge.HideAllAds);
        w.Step();
        Assert.False(card.IsShowing);
        Assert.Null(GameObject.Find(AdCard.CardName));
    }

    [Fact]
    public void PressesOutsideTheCardReachTheGameAndPressesOnItStayThere()
    {
        using var w = new TestWorld();
        var bridge = HostBridge.Current;
        var card = bridge.AdCard = new AdCard();
        var game = UiKit.Canvas("GameUi", 0);
        // The button lies under the whole game canvas, so any press the card lets through raises
        // its count. CountingButton returns a function that reads the count so far.
        var clicks = PanelKit.CountingButton("Everything", game, Vector2.Zero, new Vector2(1920, 1080));
        bridge.Call(HostBridge.ShowNativeAd);
        w.Step(40);

        w.TapAt(new Vector2(Screen.width / 2f, Screen.height / 2f));
        w.TapAt(new Vector2(20, 20));
        Assert.Equal(2, clicks());
        w.Driver.TapOn(AdCard.CardName);
        // The count is still 2 after a tap on the card, so the press was not passed on to the
        // button beneath, and the card counted it instead.
        Assert.Equal(2, clicks());
        Assert.Equal(1, card.Taps);
    }

    [Fact]
    public void ADialogDrawsOverTheCardAndTakesThePressesOnIt()
    {
        using var w = new TestWorld();
        var bridge = HostBridge.Current;
        var card = bridge.AdCard = new AdCard();
        // The dialog's order of 60 is above the card's, so its full-size button should take the
        // press even where the card lies under it.
        var dialog = UiKit.Canvas("Dialog", 60);
        var dimmer = PanelKit.CountingButton("Dimmer", dialog, Vector2.Zero, new Vector2(1920, 1080));
        bridge.Call(HostBridge.ShowNativeAd);
        w.Step(40);
        Assert.True(card.Root!.GetComponent<Canvas>()!.sortingOrder < dialog.sortingOrder);
        w.Driver.TapOn(AdCard.CardName);
        Assert.Equal(1, dimmer());
        Assert.Equal(0, card.Taps);
    }

    [Fact]
    public void TheCardStaysThroughSceneLoadsUntilTheAdsAreHidden()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("AdCardTest.Next", () => new GameObject("Next"));
        var bridge = HostBridge.Current;
        var card = bridge.AdCard = new AdCard();
        bridge.Call(HostBridge.ShowNativeAd);
        w.Step();
        var first = card.Root;
        // The scene change would normally clear away the old scene's objects, so the card's root
        // has to be held apart from them.
        w.Load("AdCardTest.Next");
        Assert.True(card.IsShowing);
        Assert.Same(first, card.Root); // the same card, not made again
        bridge.Call(HostBridge.HideAllAds);
        w.Step();
        Assert.False(card.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCardClosesByItsCrossOrByItselfAndTheNextAdShowsAgain(bool byCross)
    {
        using var w = new TestWorld();
        var bridge = HostBridge.Current;
        var card = bridge.AdCard = new AdCard();
        bridge.Call(HostBridge.ShowNativeAd);
        w.Step(40);
        Assert.True(card.IsShowing);
        if (byCross) w.Driver.TapOn("AdClose");
        else
        {
            Time.timeScale = 0f; // its clock is real time: a paused game still sees it go
            // The 40 steps have already used about 0.67 s. With a limit of 10 s, this wait brings
            // the card to about 9.67 s, still showing, and the next 1.1 s takes it to about 10.77
            // s, past the limit.
            w.StepSeconds(card.closeAfterSeconds - 1f);
            Assert.True(card.IsShowing);
            w.StepSeconds(1.1f);
            Time.timeScale = 1f;
        }
        Assert.False(card.IsShowing);
        // Closing from the card's side must also clear the bridge's own flag, not just hide the
        // picture.
        Assert.False(bridge.AdShown);
        // A press on the cross closes the card but does not count as a tap on the ad.
        Assert.Equal(0, card.Taps);
        Assert.True(w.Logged("host: ad card closed"));

        bridge.Call(HostBridge.ShowNativeAd);
        w.Step(2);
        Assert.True(card.IsShowing);
    }
}
