/*
 * Drives scene loads that cannot succeed, because the name is unregistered or the builder throws,
 * and checks which scene is active afterwards and what was logged. Each test sets a home scene,
 * loads a starting scene whose probe asks for the bad load in the Update of frame 2, then steps
 * the world past that frame. A starting scene that counts as a loading scene should give way to
 * home, while an ordinary one stays or is returned to.
 */
namespace Quorvane.Platform.Tests;

/// <summary>A load the game refuses never leaves the player on a screen with no way on.</summary>
public class RefusedLoadTests
{
    /// <summary>A home scene, and a scene of the given kind that asks for a missing scene (or one of its own) in its second frame.</summary>
    static (string here, string home) Setup(string kind, Func<string> next, bool withHome = true)
    {
        SceneManager.homeScene = withHome ? Unique.Scene(() => Build.Probe("Home")) : Unique.Missing();
        // The name is fetched only when the hook runs in frame 2, not while the scene is being
        // built.
        void Ask(Probe p) => p.InUpdateOf(2, _ => SceneManager.LoadScene(next()));
        // The "loading by name" case registers an empty scene just to obtain a unique name, then
        // puts "Loading" in front of it. That longer name is registered separately below, and its
        // builder never calls MarkAsLoadingScene, so the name alone has to make it a loading
        // scene.
        string here = kind switch
        {
            "loading by name" => "Loading" + Unique.Scene(() => { }),
            _ => Unique.Scene(() =>
            {
                var p = Build.Probe("Here");
                if (kind == "marked loading") SceneManager.MarkAsLoadingScene();
                Ask(p);
            }),
        };
        if (kind == "loading by name") SceneRegistry.Register(here, () => Ask(Build.Probe("Here")));
        return (here, SceneManager.homeScene);
    }

    [Theory]
    [InlineData("loading by name", true)]
    [InlineData("marked loading", true)]
    [InlineData("ordinary", false)]
    public void AMissingSceneIsLoggedAndALoadingSceneGivesWayToHome(string kind, bool goesHome)
    {
        using var w = new TestWorld();
        var missing = Unique.Missing();
        var (here, home) = Setup(kind, () => missing);
        w.Load(here);
        // Checked before any step, so a wrong classification shows up here and not as a wrong
        // destination later.
        Assert.Equal(kind != "ordinary", SceneManager.IsLoadingScene());

        w.Step(3);

        Assert.Equal(goesHome ? home : here, SceneManager.GetActiveScene().name);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains($"'{missing}'"));
        Assert.Equal(goesHome, w.Logged($"back to '{home}'"));
        Assert.False(SceneManager.IsLoadingScene());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelLoadOfAMissingSceneFromALoadingSceneGoesHomeToo(bool named)
    {
        using var w = new TestWorld();
        var missing = Unique.Missing();
        var home = SceneManager.homeScene = Unique.Scene(() => Build.Probe("Home"));
        var here = Unique.Scene(() =>
        {
            SceneManager.MarkAsLoadingScene();
            // Both cases go through LoadLevel, with an unregistered name or an empty one, and both
            // must log an error that starts with "LoadLevel".
            Build.Probe("Here").InUpdateOf(2, _ => UiAnimations.LoadLevel(named ? missing : "", 0.5f));
        });
        w.Load(here);
        w.Step(3);
        Assert.Equal(home, SceneManager.GetActiveScene().name);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.StartsWith("LoadLevel"));
    }

    [Fact]
    public void ALoadingSceneWithoutAHomeToGoToStaysAndSaysWhy()
    {
        using var w = new TestWorld();
        var missing = Unique.Missing();
        // Home is set to a name nothing is registered under, so the way back is closed too and the
        // starting scene must remain active.
        var (here, _) = Setup("marked loading", () => missing, withHome: false);
        w.Load(here);
        w.Step(3);
        Assert.Equal(here, SceneManager.GetActiveScene().name);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains($"'{missing}'"));
    }

    [Fact]
    public void AKnownRequestInTheSameFrameStillWinsOverTheWayHome()
    {
        using var w = new TestWorld();
        var other = Unique.Scene(() => Build.Probe("Other"));
        var missing = Unique.Missing();
        SceneManager.homeScene = Unique.Scene(() => Build.Probe("Home"));
        var here = Unique.Scene(() =>
        {
            SceneManager.MarkAsLoadingScene();
            Build.Probe("Here").InUpdateOf(2, _ =>
            {
                // The refused request comes first, so the fallback to home it may have caused must
                // yield to the valid request made after it.
                SceneManager.LoadScene(missing);
                SceneManager.LoadScene(other);
            });
        });
        w.Load(here);
        w.Step(2);
        Assert.Equal(other, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneWhoseBuildFailsGivesWayToTheSceneTheLoadStartedFrom(bool fromLoading)
    {
        using var w = new TestWorld();
        var home = SceneManager.homeScene = Unique.Scene(() => Build.Probe("Home"));
        var broken = Unique.Scene(() =>
        {
            // Created before the throw so the test can check that objects from a half-finished
            // build do not survive.
            Build.Probe("Half");
            throw new InvalidOperationException("a bug in the builder");
        });
        var start = Unique.Scene(() =>
        {
            if (fromLoading) SceneManager.MarkAsLoadingScene();
            Build.Probe("Start").InUpdateOf(2, _ => SceneManager.LoadScene(broken));
        });
        w.Load(start);

        w.Step();
        w.Step();
        // After the second step the broken scene is already the active one; the way back is taken
        // only in the third. A rebuilt starting scene does not ask for the broken one again, since
        // its hook acts only in frame 2.
        Assert.Equal(broken, SceneManager.GetActiveScene().name);
        w.Step();

        Assert.Equal(fromLoading ? home : start, SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("Half"));
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("a bug in the builder"));
    }

    [Fact]
    public void WhenTheWayBackFailsTooThereIsNoLoopOfLoads()
    {
        using var w = new TestWorld();
        int builds = 0;
        var home = SceneManager.homeScene = Unique.Scene(() =>
        {
            // Both builders share this counter and count before throwing, so failed builds are
            // included.
            builds++;
            throw new InvalidOperationException("home is broken as well");
        });
        var broken = Unique.Scene(() => { builds++; throw new InvalidOperationException("a bug in the builder"); });
        var start = Unique.Scene(() =>
        {
            SceneManager.MarkAsLoadingScene();
            Build.Probe("Start").InUpdateOf(2, _ => SceneManager.LoadScene(broken));
        });
        w.Load(start);
        w.Step(10);
        // One build of the broken scene and one of home. Ten steps leave plenty of frames for a
        // repeated load to push the count above 2.
        Assert.Equal(2, builds);
        Assert.Equal(home, SceneManager.GetActiveScene().name);
    }
}
