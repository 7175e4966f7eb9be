/*
 * Checks when a requested scene load takes effect, which request wins and what outlives the
 * change. A scene is a builder registered with Unique.Scene, which returns its name; the builder
 * runs again on each load. SceneManager.LoadScene only leaves a request that is carried out at the
 * start of the next frame, so the tests ask in one step and look in the following one. w.Load
 * brings a scene up and through its first frame in a single call.
 */
using System.Collections;

namespace Quorvane.Platform.Tests;

public class SceneLoadTests
{
    static string Join(IEnumerable<string> lines) => string.Join(" ", lines);

    /// <summary>Requests made in one Update of the first scene ("?" is a name no scene has), and the scene that is up a frame later.</summary>
    [Theory]
    [InlineData("X Y", "Y")]
    [InlineData("X Y X", "X")]
    [InlineData("X ?", "X")]
    [InlineData("? X", "X")]
    [InlineData("?", "First")]
    [InlineData("First", "First")]
    public void SeveralRequestsInOneFrameGiveOneLoadOfTheLastKnownScene(string requests, string expected)
    {
        using var w = new TestWorld();
        var builds = new Dictionary<string, int> { ["First"] = 0, ["X"] = 0, ["Y"] = 0 };
        var names = new Dictionary<string, string>();
        foreach (var key in builds.Keys.ToArray())
        {
            var k = key;
            names[k] = Unique.Scene(() =>
            {
                builds[k]++;
                var p = Build.Probe(k);
                if (k == "First")
                    p.InUpdateOf(2, _ =>
                    {
                        // Runs in frame 2, when names is already full, so First can ask for X and
                        // Y although it was registered before them.
                        foreach (var r in requests.Split(' '))
                            SceneManager.LoadScene(r == "?" ? Unique.Missing() : names[r]);
                    });
            });
        }
        w.Load(names["First"]);
        var first = GameObject.Find("First");

        w.Step();
        // The requests have been made by now, but the frame that made them ends with the first
        // scene still up and its object alive.
        Assert.Equal(names["First"], SceneManager.GetActiveScene().name);
        Assert.True(first != null);

        w.Step();
        Assert.Equal(names[expected], SceneManager.GetActiveScene().name);
        // Asking for the scene that is up builds it a second time, while a lone "?" leaves the
        // first build standing.
        bool reloaded = expected == "First" && requests.Split(' ').Contains("First");
        Assert.Equal(reloaded ? 2 : 1, builds["First"]);
        // Requests that are overtaken are never built: "X Y X" builds X once and Y not at all.
        Assert.Equal(expected == "X" ? 1 : 0, builds["X"]);
        Assert.Equal(expected == "Y" ? 1 : 0, builds["Y"]);
        Assert.NotNull(GameObject.Find(expected));
        // Each unknown name is logged on its own, even when a known one in the same frame wins.
        Assert.Equal(requests.Split(' ').Count(r => r == "?"), w.LogLines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("Missing.")));
    }

    [Fact]
    public void ALoadIsAppliedAtTheStartOfTheNextFrameThenTheNewSceneWakesAndStarts()
    {
        using var w = new TestWorld();
        string next = Unique.Scene(() => Build.Probe("New"));
        string old = Unique.Scene(() => Build.Probe("Old").InUpdateOf(2, _ =>
        {
            SceneManager.LoadScene(next);
            Journal.Say("asked");
        }));
        var left = new List<string>();
        // Subscribed before the first load, so an unload reported by that load would show up in
        // left.
        SceneManager.sceneUnloaded += s =>
        {
            left.Add(s.name);
            // Generated names are turned into short ones, so the journal can be compared with a
            // fixed text.
            Journal.Say("sceneUnloaded " + (s.name == old ? "Old" : s.name));
        };
        w.Load(old);
        var before = SceneManager.GetActiveScene();
        SceneManager.sceneLoaded += s => Journal.Say("sceneLoaded " + (s.name == next ? "New" : s.name));
        var j = Journal.Begin("Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy", "[loaded]");

        w.Step();
        // The request does not cut the frame short: LateUpdate still runs in the old scene.
        Assert.Equal("Old.Update asked Old.LateUpdate", Join(j.InFrame(2)));
        Assert.Equal(old, SceneManager.GetActiveScene().name);

        w.Step();
        // The old scene is gone completely before the new one wakes, and Start waits until
        // sceneLoaded has been raised.
        Assert.Equal(
            "Old.OnDisable Old.OnDestroy sceneUnloaded Old New.Awake New.OnEnable [loaded] sceneLoaded New New.Start New.Update New.LateUpdate",
            Join(j.InFrame(3)));
        // the first load left no scene behind
        Assert.Equal(new[] { old }, left);
        var now = SceneManager.GetActiveScene();
        Assert.Equal(next, now.name);
        // before was taken in the old scene and must still give that scene's count after the
        // change.
        Assert.Equal(before.loadCount + 1, now.loadCount);
        Assert.True(now.isLoaded);
    }

    [Fact]
    public void KeptObjectsSurviveLoadsWithTheirChildrenAndEverythingElseGoesWithItsRoutines()
    {
        using var w = new TestWorld();
        IEnumerator Tick(string who) { while (true) { Journal.Say(who + " tick"); yield return null; } }
        // Filled by the first scene's builder, so they stay null until w.Load(first) has run.
        Probe k = null!, kc = null!, r = null!, rc = null!, n = null!;
        var second = Unique.Scene(() => Build.Probe("M"));
        var third = Unique.Scene(() => Build.Probe("Z"));
        var first = Unique.Scene(() =>
        {
            k = Build.Probe("K");
            kc = Build.Probe("KC", k.transform);
            r = Build.Probe("R");
            rc = Build.Probe("RC", r.transform);
            n = Build.Probe("N");
        });
        w.Load(first);
        // Passing a component keeps its whole object, child KC included.
        EngineObject.DontDestroyOnLoad(k);
        EngineObject.DontDestroyOnLoad(rc.gameObject); // a child keeps its whole tree
        k.StartCoroutine(Tick("K"));
        n.StartCoroutine(Tick("N"));
        var j = Journal.Begin("Awake", "Start", "OnDestroy");

        w.Load(second);
        // Kept objects do not wake or start again, and N's routine ends with N, so just K ticks.
        Assert.Equal("N.OnDestroy M.Awake M.Start K tick", Join(j.Lines));
        Assert.True(k != null && kc != null && r != null && rc != null);
        // n still refers to the destroyed probe; it is the type's own == that makes it equal to
        // null, so a plain reference check would not do here.
        Assert.True(n == null);
        Assert.True(k.gameObject.isKeptAcrossLoads && rc.gameObject.isKeptAcrossLoads);
        Assert.NotNull(GameObject.Find("K/KC"));
        Assert.Null(GameObject.Find("N"));

        j.Clear();
        w.Load(third);
        w.Step();
        Assert.Equal(third, SceneManager.GetActiveScene().name);
        // K ticks twice, once in the frame that w.Load runs and once in the step after it.
        Assert.Equal("M.OnDestroy Z.Awake Z.Start K tick K tick", Join(j.Lines));
        Assert.True(k != null && rc != null);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheCurrentSceneStays()
    {
        using var w = new TestWorld();
        var scene = Unique.Scene(() => Build.Probe("Here"));
        w.Load(scene);
        var missing = Unique.Missing();

        SceneManager.LoadScene(missing);
        // The first step deals with the request and the second would show a repeated try, which
        // would log another line.
        w.Step(2);

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Here"));
        var line = Assert.Single(w.LogLines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"'{missing}'", line.Text);
    }
}
