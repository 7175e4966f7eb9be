using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>The sizzling meat rocks about where it lies, at any frame rate, and never turns onto its edge.</summary>
public class SizzleTests
{
    /// <summary>How far from lying flat the meat's face turns: the angle between its normal and the camera's axis.</summary>
    static float Tilt(Transform t) => MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitZ, t.rotation).Z, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>Its turn in the picture's plane: where its x axis points, in degrees from the world's x.</summary>
    static float Turn(Transform t)
    {
        var x = Vector3.Transform(Vector3.UnitX, t.rotation);
        return MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
    }

    public static TheoryData<string, float, float> FrameRates => new()
    {
        // name, shortest and longest frame (s): the window's frames come unevenly
        { "steady 60", 1f / 60, 1f / 60 },
        { "uneven around 60", 1f / 120, 1f / 40 },
        { "steady 30", 1f / 30, 1f / 30 },
        { "uneven 20 to 144", 1f / 144, 1f / 20 },
    };

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AMinuteOfSizzlingRocksTheMeatAFewDegreesAboutItsRestAndNoFurther(string rate, float shortest, float longest)
    {
        using var w = new TestWorld();
        var meat = GameObject.Create("RawBeef", new Vector3(-1.3f, -1.1f, -1f));
        meat.transform.localEulerAngles = new Vector3(0, 0, 20f);
        meat.AddComponent<CookingFood>().StartCooked = true;
        var random = new Random(7);
        float most = 0f, seconds = 0f;
        // the rock's reach: twice sin's sum over half a swing, about x and about y at once
        float reach = 2f * 2.5f * CookingFood.RockFrameRate / CookingFood.WobbleRate * MathF.Sqrt(2f);
        while (seconds < 60f)
        {
            float dt = shortest + (float)random.NextDouble() * (longest - shortest);
            w.Engine.Frame(dt);
            seconds += dt;
            float tilt = Tilt(meat.transform);
            most = Math.Max(most, tilt);
            Assert.True(tilt <= reach + 0.5f, $"{rate}: tilted {tilt:0.0} degrees after {seconds:0.0} s");
            Assert.InRange(Turn(meat.transform), 19f, 21f);
        }
        // and it does rock
        Assert.True(most >= reach / 2, $"{rate}: rocked only {most:0.0} degrees");
    }
}
