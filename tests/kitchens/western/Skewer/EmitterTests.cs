/*
 * Checks the ingredient thrower by letting time run and looking at the pieces that appear. Thrower
 * places a target and an emitter with one template per flavour list, so a piece's name tells which
 * list it came from. Flying then collects the living pieces, and the tests read their velocity,
 * tag and number. Time is stepped to just before and just after each expected throw, so the waits
 * in a test add up and must be changed together.
 */
using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>The thrower: when, what and how hard it throws, and how it stops.</summary>
public class EmitterTests
{
    /// <summary>
    /// The throw line is target minus thrower: (2, 4) - (8, -3) = (-6, 7). Both force bounds
    /// default to 1 and the turning force is 0, which makes the launch velocity predictable.
    /// </summary>
    static BBQIngrediantEmitter Thrower(TestWorld w, float forceMin = 1f, float forceMax = 1f)
    {
        Quorvane.Content.ContentCatalog.Register();
        GameObject.Create("Target", new Vector3(2, 4, 0));
        var go = GameObject.Create("Thrower", new Vector3(8, -3, 0));
        var e = go.AddComponent<BBQIngrediantEmitter>();
        e.Flavor1Ingrediants = new[] { Templates.Get("BBQOnion") };
        e.Flavor2Ingrediants = new[] { Templates.Get("BBQPrawn") };
        e.TargetPosName = "Target";
        e.ForceMin = forceMin;
        e.ForceMax = forceMax;
        e.RotateForceMin = e.RotateForceMax = 0f;
        return e;
    }

    /// <summary>
    /// Counts every living piece, caught ones included; the null check drops those already
    /// destroyed.
    /// </summary>
    static BBQIngrediant[] Flying() => EngineObject.FindObjectsOfType<BBQIngrediant>().Where(p => p != null).ToArray();

    /// <summary>
    /// Flavour 2 takes the second list, while 1, 3 and 0 take the first. The clock reads 1.95 s
    /// with no piece, 2.05 s with one and 4.05 s with two. The velocity limits sit a little inside
    /// (-6, 7) because gravity has already pulled on the piece.
    /// </summary>
    [Theory]
    [InlineData(1, "BBQOnion")]
    [InlineData(2, "BBQPrawn")]
    [InlineData(3, "BBQOnion")]
    [InlineData(0, "BBQOnion")]
    public void TheFirstThrowComesAfterTwoSecondsThenOneEveryTwoOfTheOrderedFlavour(int flavour, string piece)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = flavour;
        var e = Thrower(w);
        w.StepSeconds(1.95f);
        Assert.Empty(Flying());
        w.StepSeconds(0.1f);
        var first = Assert.Single(Flying());
        // named like its template, from the thrower's point, flying along the line to the target
        Assert.Equal(piece, first.gameObject.name);
        Assert.Equal(new Vector3(-6, 7, 0), e.ForceDirection);
        var v = first.GetComponent<Rigidbody2D>()!.velocity;
        Assert.True(v.X < -5.5f && v.Y > 6f, $"velocity {v}");
        Assert.Equal("Shop", first.gameObject.tag);
        w.StepSeconds(2f);
        Assert.Equal(2, Flying().Length);
    }

    /// <summary>
    /// Gravity does not change the horizontal speed, so dividing -v.X by 6, the length of the line
    /// in x, gives back the factor: a velocity of -3 means 0.5. More than one distinct value shows
    /// that the factor is drawn afresh for each throw.
    /// </summary>
    [Fact]
    public void TheImpulseIsTheLineToTheTargetTimesAFactorBetweenTheBounds()
    {
        using var w = new TestWorld();
        Thrower(w, 0.5f, 0.8f);
        var speeds = new List<float>();
        var seen = new HashSet<BBQIngrediant>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 6; i++)
        {
            BBQIngrediant? newest = null;
            Assert.True(w.StepUntil(() => (newest = Flying().FirstOrDefault(p => !seen.Contains(p))) != null, 150));
            seen.Add(newest!);
            // the first frame of flight: gravity has barely acted yet
            var v = newest!.GetComponent<Rigidbody2D>()!.velocity;
            speeds.Add(-v.X / 6f);
        }
        Assert.All(speeds, s => Assert.InRange(s, 0.49f, 0.81f));
        Assert.True(speeds.Distinct().Count() > 1);
    }

    /// <summary>
    /// The stop comes at about 2.5 s. At about 3.9 s the first piece still flies, and by 4.1 s,
    /// past the throw due at 4 s, it has been cleared. The one piece left is the caught one, and
    /// five more seconds add nothing.
    /// </summary>
    [Fact]
    public void StoppedItMakesTheThrowItWaitsForThenClearsThePiecesInFlightAndEnds()
    {
        using var w = new TestWorld();
        Thrower(w);
        w.StepSeconds(2.5f);
        var early = Assert.Single(Flying());
        NotificationCenter.DefaultCenter().PostNotification(null, BBQIngrediantEmitter.StopName);
        // a caught piece is tagged otherwise and stays
        var caught = Templates.Instantiate("BBQBeef", new Vector3(-7, 0, 0), Quaternion.Identity)!;
        caught.tag = "Ingrediant";
        caught.GetComponent<Rigidbody2D>()!.gravityScale = 0;
        caught.GetComponent<BBQIngrediant>()!.canDestory = false;
        w.Step();
        w.StepSeconds(1.4f);
        Assert.True(early != null);
        w.StepSeconds(0.2f);
        Assert.True(early == null);
        Assert.True(caught != null);
        Assert.Single(Flying());
        w.StepSeconds(5f);
        Assert.Single(Flying());
    }

    /// <summary>
    /// The target name is replaced before the first step, so the thrower finds it missing when it
    /// looks it up. The log must contain that name.
    /// </summary>
    [Fact]
    public void WithNoTargetItLogsAndThrowsNothing()
    {
        using var w = new TestWorld();
        var e = Thrower(w);
        e.TargetPosName = "Nowhere";
        w.StepSeconds(5f);
        Assert.Empty(Flying());
        Assert.True(w.Logged("Nowhere"));
    }
}
