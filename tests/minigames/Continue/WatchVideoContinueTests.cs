/*
 * Tests the continue dialog without a real game behind it. Open registers counting hooks for two
 * games, loads a scene holding only the dialog with its basketball flag set, and returns the
 * counters with the dialog. Each test then makes an offer, answers it by button or direct call,
 * and reads which hooks ran and how often. The video mode set in Open decides how the host answers
 * a request to watch.
 */
using Quorvane.Content;
using Quorvane.MiniGames.Continue;

namespace Quorvane.MiniGames.Tests.Continue;

/// <summary>The continue dialog on its own, serving a stand-in game through the hooks it registered.</summary>
public class WatchVideoContinueTests
{
    const string Scene = "ContinueTest.Alone";

    /// <summary>
    /// Counts what the dialog calls. Resumes keeps the values passed on, and OtherGameCalls must
    /// stay 0, as it belongs to a game whose flag is not set.
    /// </summary>
    sealed class FakeGame
    {
        public int Failures;
        public readonly List<int> Resumes = new();
        public int OtherGameCalls;
    }

    /// <summary>A scene with the dialog alone, its basketball flag set; the stand-in game registers as basketball, and a dodge game too.</summary>
    static (FakeGame game, WatchVideoContinue dialog) Open(TestWorld w, VideoMode video)
    {
        ContentCatalog.Register();
        HostBridge.Current.Settings.VideoMode = video;
        var game = new FakeGame();
        SceneRegistry.Register(Scene, () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            DodgeGameScene.ContinueDialog(WatchVideoContinue.Shot);
        });
        // Both games are registered before the scene loads, so a dialog that ignored its flag and
        // called every game's hooks would be caught.
        WatchVideoContinue.RegisterGame(WatchVideoContinue.Shot, new ContinueHooks(() => game.Failures++, i => game.Resumes.Add(i)));
        WatchVideoContinue.RegisterGame(WatchVideoContinue.Dodge, new ContinueHooks(() => game.OtherGameCalls++, _ => game.OtherGameCalls++));
        w.Load(Scene);
        w.Step(2);
        return (game, WatchVideoContinue.Instance!);
    }

    static void Offer(TestWorld w, WatchVideoContinue dialog, int value)
    {
        // The value is handed back to the resume hook after a watched video. The 70 frames let the
        // board slide in, so its buttons can be pressed.
        dialog.SetContinueUI(value);
        w.Step(70);
    }

    [Fact]
    public void TheDialogAsksTheHostToPrepareAVideoOnItsFirstFrame()
    {
        using var w = new TestWorld();
        var (_, dialog) = Open(w, VideoMode.NoFill);
        Assert.True(w.Logged("host call: InitVideoAds()"));
        w.Step(2);
        Assert.False(WatchVideoContinue.IsLoadSuccess);
        Assert.False(dialog.OfferOpen);
    }

    [Fact]
    public void AWatchedVideoCountsThreeTwoOneAndResumesTheGameWithItsValue()
    {
        using var w = new TestWorld();
        var (game, dialog) = Open(w, VideoMode.Ok);
        Offer(w, dialog, 7);
        // The board rests at height 0 once it has slid in.
        Assert.Equal(0f, dialog._continueUI!.transform.GetChild(0).localPosition.Y, 2);
        w.Driver.TapOn("WatchButton");
        Assert.True(w.StepUntil(() => dialog._time!.gameObject.activeSelf, 60 * 5));
        var digits = new List<string>();
        // The condition runs again on each frame, so it also serves to note every new digit on the
        // way. It ends the wait when the resume hook is called.
        Assert.True(w.StepUntil(() =>
        {
            if (dialog._time!.gameObject.activeSelf && !digits.Contains(dialog._time.text)) digits.Add(dialog._time.text);
            return game.Resumes.Count > 0;
        }, 60 * 4));
        Assert.Equal(new[] { "3", "2", "1" }, digits);
        Assert.Equal(new[] { 7 }, game.Resumes);
        Assert.Equal(0, game.Failures);
        Assert.Equal(0, game.OtherGameCalls);
        Assert.False(dialog._continueUI.activeSelf);
    }

    [Fact]
    public void ARefusalCallsTheFailureHooksOnce()
    {
        using var w = new TestWorld();
        var (game, dialog) = Open(w, VideoMode.Ok);
        Offer(w, dialog, 0);
        w.Driver.TapOn("NoButton");
        w.Step();
        // One press must mean one call: a game would otherwise handle the same ending twice.
        Assert.Equal(1, game.Failures);
        Assert.True(w.Logged("看广告 按否"));
        Assert.False(dialog._continueUI!.activeSelf);
        // a late answer to a closed offer changes nothing
        HostBridge.Current.Callback(HostSettings.Build.ContinueDialogObject, "FailVideoBasketBall");
        w.Step(2);
        Assert.Equal(1, game.Failures);
        Assert.Empty(game.Resumes);
    }

    [Fact]
    public void NoVideoShowsItsPanelWhoseConfirmCallsTheFailureHooks()
    {
        using var w = new TestWorld();
        var (game, dialog) = Open(w, VideoMode.NoFill);
        // Stopped before the offer, so the test shows that the board and the failure panel work
        // while game time stands still, and that confirming sets time going again.
        Time.timeScale = 0f;
        Offer(w, dialog, 0);
        w.Driver.TapOn("WatchButton");
        w.Step(2);
        Assert.True(dialog._showloadfailUI!.activeSelf);
        Assert.False(dialog._continueUI!.activeSelf);
        // The failure hook waits for the confirm button. Opening the panel alone must not end the
        // game.
        Assert.Equal(0, game.Failures);
        w.Driver.TapOn("OkButton");
        Assert.Equal(1, game.Failures);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(dialog._showloadfailUI.activeSelf);
    }

    [Fact]
    public void ASecondOfferKeepsOneWobble()
    {
        using var w = new TestWorld();
        var (_, dialog) = Open(w, VideoMode.Ok);
        Offer(w, dialog, 0);
        // Closed directly and offered again, which is where a second wobble could start beside the
        // first.
        dialog.Refuse();
        Offer(w, dialog, 0);
        var light = dialog._continuebtn[2]!.gameObject;
        int blinks = 0;
        // Starts from the light's present state, so a light already on is not counted. Only a
        // change from dark to lit adds a blink.
        bool was = light.activeSelf;
        // one wobble lights up once every 0.9 s
        for (int i = 0; i < 54 * 4; i++)
        {
            w.Step();
            if (light.activeSelf && !was) blinks++;
            was = light.activeSelf;
        }
        // 54 frames are 0.9 seconds, so 216 frames hold 4 blinks of one wobble. The range allows
        // one either way for where the count begins, while a second wobble would add blinks of its
        // own.
        Assert.InRange(blinks, 3, 5);
    }

    [Fact]
    public void AFlagWithNoRegisteredGameIsLoggedAndCallsNothing()
    {
        using var w = new TestWorld();
        var (game, dialog) = Open(w, VideoMode.Ok);
        // The flags choose whose hooks are called. Here the registered game's flag is cleared and
        // one is set for which this test registered nothing.
        dialog.ShotGame = false;
        dialog.HarvestingFruit = true;
        Offer(w, dialog, 0);
        dialog.Refuse();
        // Both counters are checked, because the dialog must not fall back on another game's hooks
        // when the chosen one has none.
        Assert.Equal(0, game.Failures);
        Assert.Equal(0, game.OtherGameCalls);
        Assert.True(w.Logged("the flag HarvestingFruit is set but that game registered no hooks"));
    }
}
