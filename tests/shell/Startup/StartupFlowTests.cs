/*
 * Follows the app from the logo to the title and the street, then tests the startup pieces on
 * their own: loading screens, next button, dodge game jump, exit dialog and time-up panel. Tests
 * of the real flow register the content through StreetPlay, while the others register small
 * "ShellTest." scenes holding just the component at hand. Stored values and static state are set
 * before the scene is loaded, because the components read them as they start. Waits are checked
 * just before and just after the moment they should end.
 */
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Startup;

namespace Quorvane.Shell.Tests;

public class StartupFlowTests
{
    [Fact]
    public void TheAppOpensOnTheLogoWhichLeadsToTheTitleAfterFiveSeconds()
    {
        using var w = new TestWorld();
        StreetPlay.RegisterContent();
        Assert.Equal(LogoScene.Name, ContentCatalog.StartScene);
        w.Load(ContentCatalog.StartScene);
        // 4.9 s and then 5.1 s enclose the five-second wait from both sides.
        w.StepSeconds(4.9f);
        Assert.Equal("Logo", SceneManager.GetActiveScene().name);
        w.StepSeconds(0.2f);
        Assert.Equal("Entry", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void PlayOnTheTitleOpensTheStreet()
    {
        using var w = new TestWorld();
        StreetPlay.RegisterContent();
        w.Load("Entry");
        w.Step();
        w.Driver.TapOn("UI_Play");
        w.Step();
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ALogoWithNoNextSceneStaysForGood()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("ShellTest.BareLogo", () => new GameObject("Logo").AddComponent<Logo>().nextSceneName = "");
        w.Load("ShellTest.BareLogo");
        // Eight seconds lie well past the five after which the logo would normally move on.
        w.StepSeconds(8f);
        Assert.Equal("ShellTest.BareLogo", SceneManager.GetActiveScene().name);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Loading scene and order scene are paired by hand, since the names follow no single pattern:
    /// some have "ToOrder" and others only "To".
    /// </summary>
    public static TheoryData<string, string> LoadingScenes() => new()
    {
        { "LoadingToOrderPizza", "OrderPizza" },
        { "LoadingToOrderBBQ", "OrderBBQ" },
        { "LoadingToDonut", "OrderDonut" },
        { "LoadingToOrderSandwich", "OrderSandwich" },
        { "LoadingToHotPot", "OrderHotPot" },
        { "LoadingToBaoZi", "OrderBaoZi" },
        { "LoadingToJiaoZi", "OrderJiaoZi" },
        { "LoadingToSpringRoll", "OrderSpringRoll" },
        { "LoadingToKaoYa", "OrderKaoYa" },
    };

    /// <summary>
    /// Every loading scene asks for its order scene 2.2 s after it opens, once, also where its seeder
    /// posts "UI_Loading_LoadFinish" as the screen starts; it posts no interstitial name.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadingScenes))]
    public void ALoadingSceneAsksForItsOrderScene2Point2SecondsAfterItOpens(string loading, string order)
    {
        using var w = new TestWorld();
        StreetPlay.RegisterContent();
        w.Load(loading);
        w.StepSeconds(2.1f);
        Assert.False(StreetPlay.Requested(w, order));
        w.StepSeconds(0.2f);
        Assert.True(StreetPlay.Requested(w, order));
        Assert.False(w.Logged("Notify list not found"));
    }

    [Fact]
    public void ASeederPostingAtTheStartStillLoadsTheNextSceneOnce2Point2SecondsLater()
    {
        using var w = new TestWorld();
        // Counted in the scene's builder, so a second load shows even though the active scene's
        // name would stay the same.
        int loads = 0;
        SceneRegistry.Register("ShellTest.LoadTarget", () => { loads++; new GameObject("Target"); });
        SceneRegistry.Register("ShellTest.Loading", () =>
        {
            var l = new GameObject("Loading").AddComponent<UI_Loading>();
            l.nextScene = "ShellTest.LoadTarget";
            l.SendLoadMethodName = "";
            new GameObject("Seeder").AddComponent<Quorvane.Foundation.Database.DataBaseKaoYa>();
        });
        w.Load("ShellTest.Loading");
        Assert.Equal(2, w.Engine.PendingRoutineCount);
        w.StepSeconds(2.1f);
        Assert.Equal(0, loads);
        w.StepSeconds(0.2f);
        // Half a second's worth of further frames gives a second load, set off by the seeder's
        // post, the chance to show up in the count.
        w.Step(30);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void TheNextButtonPressedWhilePausedOpensTheNextSceneAtNormalSpeed()
    {
        using var w = new TestWorld();
        SceneRegistry.Register("ShellTest.NextTarget", () => new GameObject("Arrived"));
        SceneRegistry.Register("ShellTest.Next", () => new GameObject("Next").AddComponent<UI_Next>().NextScene = "ShellTest.NextTarget");
        w.Load("ShellTest.Next");
        Time.timeScale = 0f;
        // Called directly, as this scene has no canvas to tap; with time stopped, GoNext itself
        // must bring the scale back to 1.
        GameObject.Find("Next")!.GetComponent<UI_Next>()!.GoNext();
        w.Step();
        Assert.Equal("ShellTest.NextTarget", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheNextButtonOnlyHearsShowAfterItHasStarted()
    {
        using var w = new TestWorld();
        // The panel is built without UI_Next, which is added only after the load, so that the test
        // can post before the component has started.
        SceneRegistry.Register("ShellTest.NextPanel", () =>
        {
            var go = new GameObject("NextPanel");
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>().enabled = false;
        });
        w.Load("ShellTest.NextPanel");
        var panel = GameObject.Find("NextPanel")!;
        var canvas = panel.GetComponent<Canvas>()!;
        panel.AddComponent<UI_Next>(); // it registers when it starts, in the next frame
        NotificationCenter.DefaultCenter().PostNotification(null, "UI_Next_Show");
        Assert.False(canvas.enabled);
        w.Step();
        // The first post reached no listener, so the name has to be posted again now that the
        // component has registered.
        NotificationCenter.DefaultCenter().PostNotification(null, "UI_Next_Show");
        Assert.True(canvas.enabled);
        NotificationCenter.DefaultCenter().PostNotification(null, "UI_Next_Hide");
        Assert.False(canvas.enabled);
    }

    [Theory]
    [InlineData(0, null, false, "n")]
    [InlineData(1, null, false, "n")]
    [InlineData(2, null, true, "y")]
    [InlineData(5, "y", false, "y")]
    public void TheJumpToTheDodgeGameHappensOnceAfterTwoGames(int played, string? stored, bool jumps, string after)
    {
        using var w = new TestWorld();
        Prefs.SetInt("GamePlayTimes", played);
        // A null row leaves the key absent instead of storing an empty text.
        if (stored is not null) Prefs.SetString("PlayMiniGame", stored);
        SceneRegistry.Register("ShellTest.Jump", () => new GameObject("Jump").AddComponent<EntryToMiniGame>());
        w.Load("ShellTest.Jump");
        w.Step();
        Assert.True(w.Logged("参数GamePlayTimes：" + played));
        // No DodgeGame scene is registered here, so a jump may show only as a log line naming the
        // scene; either sign counts.
        Assert.Equal(jumps, w.Logged("Scene 'DodgeGame'") || SceneManager.GetActiveScene().name == "DodgeGame");
        // An absent key also reads as "n" here, so the rows without a jump accept both.
        Assert.Equal(after, Prefs.GetString("PlayMiniGame", "n"));
    }

    [Fact]
    public void TheExitDialogLivesForTheRunAndALaterCopyRemovesItself()
    {
        using var w = new TestWorld();
        // Both scenes use this one builder, so loading the second brings a second exit dialog
        // while the first is still alive. The dialog child starts inactive, which lets the back
        // key's effect be seen.
        static void Scene()
        {
            var root = new GameObject("UI_ExitGame");
            var exit = root.AddComponent<UI_ExitGame>();
            var dialog = new GameObject("Dialog");
            dialog.transform.SetParent(root.transform, false);
            exit.objExitUI = dialog;
            dialog.SetActive(false);
        }
        SceneRegistry.Register("ShellTest.ExitA", Scene);
        SceneRegistry.Register("ShellTest.ExitB", Scene);
        w.Load("ShellTest.ExitA");
        var first = EngineObject.FindObjectOfType<UI_ExitGame>()!;
        w.Load("ShellTest.ExitB");
        // The step gives the later copy time to be gone before the dialogs are counted.
        w.Step();
        var all = EngineObject.FindObjectsOfType<UI_ExitGame>();
        Assert.Single(all);
        // The survivor must be the very object of the first scene, which has outlived the change
        // of scene.
        Assert.Same(first, all[0]);
        w.Driver.Back();
        Assert.True(first.objExitUI!.activeSelf);
        // A second press of back leaves the dialog open: the key opens it but does not toggle it.
        w.Driver.Back();
        Assert.True(first.objExitUI.activeSelf);
    }

    [Fact]
    public void TheWinTimesUpPanelShowsTheCustomerOfTheOrder()
    {
        using var w = new TestWorld();
        // The three pictures look alike but are separate objects, so the check by identity can
        // tell which one was chosen.
        var pictures = new[] { Sprite.Whole(Texture2D.Solid(2, 2, Color.White)), Sprite.Whole(Texture2D.Solid(2, 2, Color.White)), Sprite.Whole(Texture2D.Solid(2, 2, Color.White)) };
        SceneRegistry.Register("ShellTest.TimesUp", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var img = new GameObject("Face");
            img.transform.SetParent(canvas.transform, false);
            img.AddComponent<RectTransform>();
            img.AddComponent<Image>();
            var panel = canvas.AddComponent<UI_WinTimesUp>();
            panel.spr = pictures.ToList()!;
            panel.imgCharactor = img;
        });
        // Index 2 picks the last picture, so a panel that fell back to the first one would fail.
        GameData2.CurrentCharactorIndex = 2;
        w.Load("ShellTest.TimesUp");
        w.Step();
        Assert.Same(pictures[2], GameObject.Find("Face")!.GetComponent<Image>()!.sprite);
    }
}
