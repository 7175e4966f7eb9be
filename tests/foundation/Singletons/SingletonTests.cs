/*
 * Checks the two singleton bases through small probe classes. Singleton returns an instance
 * already in the scene and makes one only when there is none, while SingletonMono makes its own
 * object and keeps it across loads. The tests load a scene where they need one, read Instance, and
 * then look at object names and counts: a placed object is called Placed, a made one bears its
 * type's name.
 */
using Quorvane.Foundation.Singletons;

namespace Quorvane.Foundation.Tests.Singletons;

public sealed class ProbeSingle : Singleton<ProbeSingle>
{
    /// <summary>
    /// Static, so it outlives a world; a test that counts must set it to 0 first.
    /// </summary>
    public static int awakes;
    protected override void Awake() => awakes++;
}

/// <summary>A single instance that keeps itself for the run and sends a second copy away, as the game's own do.</summary>
public sealed class KeptSingle : Singleton<KeptSingle>
{
    /// <summary>
    /// Instance already answers during Awake: the first copy gets itself and is kept, a later one
    /// gets the first and removes its whole object.
    /// </summary>
    protected override void Awake()
    {
        if (Instance != this) Destroy(gameObject);
        else DontDestroyOnLoad(gameObject);
    }
}

public sealed class ProbeMono : SingletonMono<ProbeMono> { }

public class SingletonTests
{
    const string WithProbe = "FoundationTest_WithProbeSingle";
    const string WithKept = "FoundationTest_WithKeptSingle";
    const string WithMono = "FoundationTest_WithProbeMono";
    const string Empty = "FoundationTest_SingletonEmpty";

    static void RegisterScenes()
    {
        SceneRegistry.Register(WithProbe, () => new GameObject("Placed").AddComponent<ProbeSingle>());
        SceneRegistry.Register(WithKept, () => new GameObject("Placed").AddComponent<KeptSingle>());
        SceneRegistry.Register(WithMono, () => new GameObject("Placed").AddComponent<ProbeMono>());
        SceneRegistry.Register(Empty, () => new GameObject("Scenery"));
    }

    [Fact]
    public void AnInstancePlacedInTheSceneIsFoundAndNothingIsMade()
    {
        using var w = new TestWorld();
        RegisterScenes();
        w.Load(WithProbe);
        var placed = GameObject.Find("Placed")!.GetComponent<ProbeSingle>();

        Assert.Same(placed, ProbeSingle.Instance);
        Assert.Same(placed, ProbeSingle.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<ProbeSingle>());
        Assert.Null(GameObject.Find(nameof(ProbeSingle)));
    }

    [Fact]
    public void WithNoneInTheSceneOneObjectNamedAfterTheTypeIsMadeOnceAndNotKept()
    {
        using var w = new TestWorld();
        RegisterScenes();
        w.Load(Empty);
        ProbeSingle.awakes = 0;

        var made = ProbeSingle.Instance;

        Assert.Same(made, ProbeSingle.Instance);
        Assert.Equal(nameof(ProbeSingle), made.gameObject.name);
        Assert.Equal(1, ProbeSingle.awakes);
        Assert.False(made.gameObject.isKeptAcrossLoads);

        w.Load(Empty);
        // The load destroyed the object, so the engine's == reports null although the C# reference
        // is still set; that reference is what NotSame compares below.
        Assert.True(made == null);
        var next = ProbeSingle.Instance;
        Assert.NotSame(made, next);
        Assert.Single(EngineObject.FindObjectsOfType<ProbeSingle>());
    }

    [Fact]
    public void ADerivedClassThatGuardsItselfKeepsTheFirstAndDropsLaterCopies()
    {
        using var w = new TestWorld();
        RegisterScenes();
        w.Load(WithKept);
        var first = KeptSingle.Instance;

        w.Load(WithKept);
        // Gives the Destroy called in the second copy's Awake a frame to take effect before the
        // copies are counted.
        w.Step();

        Assert.Same(first, KeptSingle.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<KeptSingle>());
    }

    [Fact]
    public void TheMonoBaseMakesItsOwnKeptObjectEvenWhenOneIsPlaced()
    {
        using var w = new TestWorld();
        RegisterScenes();
        w.Load(WithMono);
        var placed = GameObject.Find("Placed")!.GetComponent<ProbeMono>();

        // The placed probe is passed over, so two exist until the next load removes the placed one
        // and leaves the kept one.
        var made = ProbeMono.Instance;

        Assert.NotSame(placed, made);
        Assert.Equal(nameof(ProbeMono), made.gameObject.name);
        Assert.True(made.gameObject.isKeptAcrossLoads);
        w.Load(Empty);
        Assert.Same(made, ProbeMono.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<ProbeMono>());
    }

    [Fact]
    public void EachWorldStartsWithoutInstances()
    {
        ProbeMono first;
        // This world is disposed as the statement ends, before the second one opens; an instance
        // carried over in a static would make the two references the same.
        using (new TestWorld()) first = ProbeMono.Instance;
        using var w = new TestWorld();
        Assert.NotSame(first, ProbeMono.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<ProbeMono>());
    }
}
