using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Tests.Donut;

/// <summary>Candy tipped over the donut settles on its ring, never in the hole in its middle.</summary>
public class CandyLandingTests
{
    /// <summary>The hole's radius in the donut's picture (glaze included), and a candy ball's.</summary>
    const float HoleRadius = 0.18f * Quorvane.Content.DonutDecorationScene.DonutUnits, BallRadius = 0.175f;

    [Theory]
    [InlineData(0f, 1.2f)]
    [InlineData(0f, 4.5f)]
    [InlineData(0.3f, 3f)]
    [InlineData(-0.45f, 2f)]
    [InlineData(0.2f, 6f)]
    public void ACandyFallingFromAboveTheHoleStopsOnTheRing(float dx, float height)
    {
        using var w = new TestWorld();
        Quorvane.Content.ContentCatalog.Register();
        w.Load(DecorationPlay.Scene);
        w.Step();
        var donut = GameObject.Find(DecorationPlay.Donut)!;
        var centre = donut.transform.position.XY();
        float top = donut.GetComponent<PolygonCollider2D>()!.bounds.Max.Y;

        // a ball of every colour, each held stuck at its own delay
        var balls = Quorvane.Content.DonutDecorationTemplates.CandyColours
            .SelectMany(c => Enumerable.Range(0, 4).Select(_ => Quorvane.Content.DonutDecorationTemplates.CandyTemplate(c)))
            .Select(t => EngineObject.Instantiate(t, new Vector3(centre.X + dx, top + height, 0), Quaternion.Identity).GetComponent<DropingBall>()!)
            .ToList();
        Assert.True(w.StepUntil(() => balls.All(b => b.transform.parent == donut.transform), 60 * 5), "a ball never stuck to the donut");

        foreach (var b in balls)
        {
            float off = Vector2.Distance(b.transform.position.XY(), centre);
            Assert.True(off >= HoleRadius + BallRadius, $"a candy stopped {off} from the donut's middle, in its hole");
        }
    }
}
