/*
 * Places a meat template in a pan, starts the cooking by notification, then moves the meat by a
 * given offset and lets two frames correct it. The check adds the meat's distance from the pan's
 * centre to half its longer side and compares the sum with the oil's radius.
 */
using Quorvane.Content.Art;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Content.Tests;

/// <summary>The frying meat may be pushed about the pan, but its whole picture stays on the oil, never over the rim.</summary>
public class FryingPanTests
{
    [Theory]
    [InlineData(SandwichTemplates.RawBeef, 3f, 0f)]
    [InlineData(SandwichTemplates.RawSteak, -3f, 0f)]
    [InlineData(SandwichTemplates.RawSteak, 0f, 2.5f)]
    [InlineData(SandwichTemplates.RawSteak, -2f, -2f)]
    public void ShovedHardTheMeatStaysWhollyOnTheOil(string meat, float dx, float dy)
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        w.Load("Placeholder");
        var pan = GameObject.Create("Pan", new Vector3(CookLayout.PanCentre, 0));
        var food = EngineObject.Instantiate(Templates.Get(meat)!, SandwichTemplates.MeatInPan, Quaternion.Identity);
        food.transform.SetParent(pan.transform, true);
        w.Step();
        NotificationCenter.DefaultCenter().PostNotification(null, "CookingFood_StartCook");
        food.transform.position = new Vector3(CookLayout.PanCentre + new Vector2(dx, dy), food.transform.position.Z);
        w.Step(2);

        var look = food.GetComponent<SpriteRenderer>()!;
        // Scales by x alone, which holds as long as the meat is scaled evenly.
        float halfLong = MathF.Max(look.sprite!.size.X, look.sprite.size.Y) * look.transform.lossyScale.X / 2;
        float off = Vector2.Distance(food.transform.position.XY(), CookLayout.PanCentre);
        // Without this lower bound, code that snapped the meat back to the centre would pass too.
        Assert.True(off > 0.1f, "the meat was not left pushed aside");
        Assert.True(off + halfLong <= CookLayout.OilRadius + 0.01f, $"the meat reaches {off + halfLong} from the pan's middle, the oil ends at {CookLayout.OilRadius}");
    }
}
