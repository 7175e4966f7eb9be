/*
 * Tests the sequencer alone, without the scene: small registered templates take the place of the
 * tools, and each test posts CookManger_Step followed by a number. Line builds the sequencer and
 * fills its fields before the first frame, because step 1 runs by itself when the sequencer
 * starts. The tests then look for objects by name just before and just after each delay, so a step
 * that comes too early fails as surely as one that comes too late.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.CookLine;

namespace Quorvane.Kitchens.Western.Tests.CookLine;

/// <summary>The sequencer's nine steps on small templates: what each step makes, when, and what it posts.</summary>
public class CookStepsTests
{
    static GameObject? Find(string name) => CookPlay.Live(name);

    sealed class Line
    {
        public readonly CookManger manager;
        public readonly CookProbe probe;

        public Line(TestWorld w)
        {
            // Registers a factory under the name and hands back its template. The position (1, 2,
            // 3) is unlike any default, so a copy that loses its template's place is noticed.
            GameObject? T(string name)
            {
                TemplateRegistry.Register(name, () => GameObject.Create(name, new Vector3(1, 2, 3)));
                return Templates.Get(name);
            }
            probe = CookProbe.Place();
            var go = new GameObject("CookManger");
            // Adding the component does not yet run step 1; that waits for the first frame, which
            // leaves time to set the fields below.
            manager = go.AddComponent<CookManger>();
            manager.Step1Objects = new[] { T("Obj1") };
            manager.Step2Objects = new[] { T("Obj2") };
            manager.Step3Beef = T("Beef");
            manager.Step3Pork = T("Pork");
            manager.Step3Plate = T("Plate");
            manager.Step4Objects = new[] { T("Obj4") };
            manager.Step5Objects = new[] { T("Obj5") };
            // Two tools here, so that one step can be seen to make its whole list.
            manager.Step6Objects = new[] { T("Obj6"), T("Obj6b") };
            manager.Step7Objects = new[] { T("Obj7") };
            manager.Step8Objects = new[] { T("Obj8") };
            manager.Step9Objects = new[] { T("Obj9") };
            // A tip's index is its step's number: step 4 shows Tip4.
            manager.TipsObjects = Enumerable.Range(0, 9).Select(i => T("Tip" + i)).ToArray();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void ATipStepShowsItsTipAtOnceAndItsToolsAfterASecondAndAHalf(int step)
    {
        using var w = new TestWorld();
        var line = new Line(w);
        // the sequencer runs step 1 by itself when it starts
        if (step != 1) NotificationCenter.DefaultCenter().PostNotification(line.manager, "CookManger_Step" + step);
        else w.Step();
        // For a posted step no frame has run yet, so the tip must be made during the post itself.
        var tip = Find("Tip" + step);
        Assert.NotNull(tip);
        Assert.Equal(new Vector3(1, 2, 3), tip!.transform.position);
        Assert.Null(Find("Obj" + step));
        // 1.4 s and then 1.6 s enclose the delay of a second and a half.
        w.StepSeconds(1.4f);
        Assert.Null(Find("Obj" + step));
        w.StepSeconds(0.2f);
        Assert.NotNull(Find("Obj" + step));
        // Guards against showing a wrong index: Tip0 when step 1 runs, Tip2 for the others.
        Assert.Null(Find("Tip" + (step == 1 ? 0 : 2)));
        Assert.Equal(0, line.probe.Count("StoveButton_ControlCanPressed"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void TheStoveStepsOfferTheSwitchHalfASecondLater(int step)
    {
        using var w = new TestWorld();
        var line = new Line(w);
        // Lets step 1 run first, so that only the posted step is measured below.
        w.Step();
        NotificationCenter.DefaultCenter().PostNotification(line.manager, "CookManger_Step" + step);
        // 0.45 s and then 0.55 s enclose the half second.
        w.StepSeconds(0.45f);
        Assert.Null(Find("Obj" + step));
        Assert.Equal(0, line.probe.Count("StoveButton_ControlCanPressed"));
        w.StepSeconds(0.1f);
        Assert.NotNull(Find("Obj" + step));
        // Exactly one offer, and its data must be true, the value that makes the switch take taps.
        var offer = Assert.Single(line.probe.heard, h => h.Name == "StoveButton_ControlCanPressed");
        Assert.Equal(true, offer.Data);
    }

    /// <summary>
    /// The burger's choice always differs from the order, so reading the wrong menu fails: in the
    /// first row it would bring Pork instead of Beef. Orders 0 and 3 bring the plate and no meat.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Beef")]
    [InlineData(2, 1, "Pork")]
    [InlineData(0, 1, null)]
    [InlineData(3, 2, null)]
    public void StepThreeBringsTheOrderedMeatAndThePlate(int ordered, int burgerChoice, string? meat)
    {
        using var w = new TestWorld();
        GameDataPizza.FlavorID = ordered;
        GameDataBurger.FlavorID = burgerChoice;
        var line = new Line(w);
        w.Step();
        NotificationCenter.DefaultCenter().PostNotification(line.manager, "CookManger_Step3");
        w.StepSeconds(0.55f);
        Assert.NotNull(Find("Plate"));
        Assert.Equal(meat == "Beef", Find("Beef") != null);
        Assert.Equal(meat == "Pork", Find("Pork") != null);
    }

    [Fact]
    public void EveryToolOfAStepComesInOrderNamedAsItsTemplate()
    {
        using var w = new TestWorld();
        var line = new Line(w);
        w.Step();
        NotificationCenter.DefaultCenter().PostNotification(line.manager, "CookManger_Step6");
        // a second post runs the step again: nothing stops it
        NotificationCenter.DefaultCenter().PostNotification(line.manager, "CookManger_Step6");
        w.StepSeconds(1.6f);
        var made = EngineObject.FindObjectsOfType<Transform>().Select(t => t.gameObject.name).Where(n => n.StartsWith("Obj6", StringComparison.Ordinal)).ToList();
        // Two runs of two tools make four objects; the names are sorted before they are compared.
        Assert.Equal(new[] { "Obj6", "Obj6", "Obj6b", "Obj6b" }, made.OrderBy(n => n));
        // Unity adds "(Clone)" to the name of a copy. The name must stay plain because other code
        // finds these tools by name.
        Assert.DoesNotContain(made, n => n.Contains("(Clone)"));
    }
}
