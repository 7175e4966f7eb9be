/*
 * Runs Donut1Manager on a bare object with plain probe objects for tools, so the stage order is
 * tested without the egg, bag, shaker or mixer. Sequencer registers the templates, fills in the
 * manager and steps one frame, in which it starts its first stage. After that the tests play the
 * tools' part: they destroy the current probe and post LoadStageName, and the manager raises
 * CurrentStage and makes the next tool or begins the closing.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Batter;

/// <summary>The batter sequencer on its own: which template it makes at each post, and the ending.</summary>
public class SequencerTests
{
    /// <summary>
    /// A name's index is also its stage number and fixes its place: tool 2 stands at (2, -2, -1).
    /// </summary>
    static readonly string[] Tools = { "BatterSeqTool0", "BatterSeqTool1", "BatterSeqTool2" };
    const string Spark = "BatterSeqSpark";

    static void RegisterTemplates()
    {
        for (int i = 0; i < Tools.Length; i++)
        {
            string name = Tools[i];
            // Name and place are locals of the loop body, so each factory keeps its own; using i
            // inside the lambda would give all of them its final value.
            var at = new Vector3(i, -i, -1);
            // Each test registers anew, and the check keeps a name from being registered twice.
            if (!TemplateRegistry.Contains(name)) TemplateRegistry.Register(name, () => GameObject.Create(name, at));
        }
        if (!TemplateRegistry.Contains(Spark)) TemplateRegistry.Register(Spark, () => GameObject.Create(Spark, Vector3.Zero));
    }

    /// <summary>A sequencer over the first <paramref name="count"/> probe tools, started on the next frame.</summary>
    static Donut1Manager Sequencer(TestWorld w, int count, int start)
    {
        Quorvane.Content.ContentCatalog.Register();
        RegisterTemplates();
        SoundManager.Place();
        var go = GameObject.Create("Donut1Manager", new Vector3(2, 1, -4));
        // The tilt is there for the closing test: sparkles that took over the manager's rotation
        // would show 30 degrees instead of 0.
        go.transform.eulerAngles = new Vector3(0, 0, 30);
        var m = go.AddComponent<Donut1Manager>();
        m.Donut1Objects = Tools.Take(count).Select(n => Templates.Get(n)!).ToList();
        m.CurrentStage = start;
        m.CelebrateParticle = Templates.Get(Spark);
        m.ClipSpark = Quorvane.Content.Sound.SoundCatalog.Effect("batterdone");
        // All fields must be set by now, because this frame raises the stage from start and acts
        // on it.
        w.Step();
        return m;
    }

    /// <summary>
    /// Lists the probes alive now, in list order, so a finished tool must be destroyed before the
    /// next check.
    /// </summary>
    static string[] Made() => Tools.Where(n => GameObject.Find(n) != null).ToArray();

    static void Post() => NotificationCenter.DefaultCenter().PostNotification(null, Donut1Manager.LoadStageName);

    [Theory]
    [InlineData(0, 1)]   // the default start skips the list's first element
    [InlineData(-1, 0)]  // a scene that starts below it begins with the first
    public void TheCounterIsRaisedBeforeItIsUsed(int start, int first)
    {
        using var w = new TestWorld();
        var m = Sequencer(w, 3, start);
        Assert.Equal(new[] { Tools[first] }, Made());
        Assert.Equal(first, m.CurrentStage);
        // made at the template's own place, under the template's own name
        var tool = GameObject.Find(Tools[first])!;
        Assert.Equal(new Vector3(first, -first, -1), tool.transform.position);
        Assert.Null(GameObject.Find(Tools[first] + "(Clone)"));
    }

    [Fact]
    public void EachPostMakesTheNextToolAndTheLastLeadsToTheShapingKitchenTwoSecondsLater()
    {
        using var w = new TestWorld();
        var m = Sequencer(w, 3, -1);
        for (int i = 1; i < Tools.Length; i++)
        {
            EngineObject.Destroy(GameObject.Find(Tools[i - 1])!);
            Post();
            w.Step();
            Assert.Equal(new[] { Tools[i] }, Made());
        }
        Assert.Null(GameObject.Find(Spark + "(Clone)"));

        // The stage stands at 2, the last index; this post raises it to 3, the length of the list,
        // which begins the closing. The sparkles are looked for without a step, so they must come
        // during the post itself.
        Post();
        int done = Time.frameCount;
        // sparkles at the sequencer, upright; the spark sound on the voice channel
        var spark = GameObject.Find(Spark + "(Clone)");
        Assert.NotNull(spark);
        Assert.Equal(new Vector3(2, 1, -4), spark!.transform.position);
        Assert.Equal(0f, spark.transform.eulerAngles.Z, 3);
        Assert.Same(m.ClipSpark, SoundManager.instance!.efxSourceChannel2!.clip);

        w.StepUntil(() => BatterPlay.NextAsked(w), 60 * 3);
        // Two seconds are 120 frames, with a frame or two allowed for where the wait begins and
        // ends.
        Assert.InRange(Time.frameCount - done, 119, 122);
    }

    [Fact]
    public void WithOneToolTheClosingStartsAtOnce()
    {
        using var w = new TestWorld();
        // Start 0 is raised to 1, already the length of a list of one, so no tool is made.
        Sequencer(w, 1, 0);
        Assert.Empty(Made());
        Assert.NotNull(GameObject.Find(Spark + "(Clone)"));
        Assert.True(w.StepUntil(() => BatterPlay.NextAsked(w), 130));
    }

    [Fact]
    public void AStartFarBelowTheListMakesNothingUntilItCountsUpToIt()
    {
        using var w = new TestWorld();
        Sequencer(w, 3, -3);
        Assert.Empty(Made());
        // A stage below zero must not be used as an index, and passing through it logs no error.
        Assert.DoesNotContain(w.LogLines, l => l.Level >= LogLevel.Error);
        // -2 after the start, -1 after one post, the first tool after the second
        Post();
        w.Step();
        Assert.Empty(Made());
        Post();
        w.Step();
        Assert.Equal(new[] { Tools[0] }, Made());
    }

    [Fact]
    public void AnEmptyPlaceInTheListIsPassedOverInsteadOfStallingTheTable()
    {
        using var w = new TestWorld();
        var m = Sequencer(w, 3, -1);
        // Emptied only after the first tool was made at stage 0. The single post below then raises
        // the stage to 1, finds nothing, warns, and goes on to 2 without waiting for another post.
        m.Donut1Objects[1] = null!;
        EngineObject.Destroy(GameObject.Find(Tools[0])!);
        Post();
        w.Step();
        Assert.Equal(new[] { Tools[2] }, Made());
        Assert.Equal(2, m.CurrentStage);
        Assert.Contains(w.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("stage 1 has no tool"));
    }
}
