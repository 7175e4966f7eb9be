using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Shakers;

namespace Quorvane.Kitchens.Western.Tests.Grill;

/// <summary>What a shaker pours over a stick lands on the stick's meat, not on the grill under it.</summary>
public class GrillPourTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ThePepperFallsOntoTheMeatOfTheStickItIsPouredOver(int stick)
    {
        using var w = GrillPlay.Open();
        GrillPlay.Baste(w, 1);
        GrillPlay.Baste(w, 2);

        var bottle = GameObject.Find(GrillScenes.PepperName)!.GetComponent<BBQBottle>()!;
        var pour = bottle.ParticlePour!.GetComponent<ParticleSystem>()!;
        Assert.True(w.StepUntil(() => bottle.enabled && GrillPlay.Stage(stick) == 4, 60 * 10));
        var at = w.Driver.WorldPositionOf("BBQStick" + stick);
        w.Driver.Press(bottle.transform.position.XY());
        w.Step();
        w.Driver.DragTo(at + new Vector2(0, 0.4f), 15);
        w.Step(2);
        w.Driver.Release();

        var fallen = new List<Vector3>();
        for (int f = 0; f < 60 * 3; f++)
        {
            w.Step();
            fallen.AddRange(pour.ParticlePositions());
        }
        Assert.True(fallen.Count > 50, "the pepper never poured");
        // the meat lies along the stick, about half a unit above and below it
        Assert.All(fallen, p => Assert.True(p.Y >= at.Y - 0.5f && MathF.Abs(p.X - at.X) <= 3f, $"pepper at {p}, the stick is at {at}"));
    }
}
