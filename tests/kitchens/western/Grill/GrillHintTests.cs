using Quorvane.Content;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Grill;
using Quorvane.Kitchens.Western.Painters;
using Quorvane.Kitchens.Western.Tests.Painters;

namespace Quorvane.Kitchens.Western.Tests.Grill;

/// <summary>The grill's hint for the brush: the hand takes the brush by its bristles and rubs along the waiting stick, again whenever the child waits.</summary>
public class GrillHintTests
{
    static List<(Vector3 from, Vector3 to, int frame)> Slides(PainterEar ear)
        => ear.Heard.Where(h => h.name == "DragTips_ShowTips").Select(h => { var p = (List<Vector3>)h.data!; return (p[0], p[1], h.frame); }).ToList();

    [Fact]
    public void TheBrushHintTakesTheBristlesAndRubsAlongTheStickAndComesBackAfterIdling()
    {
        using var w = GrillPlay.Open();
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("DragTips_ShowTips");
        var brush = GameObject.Find(GrillScenes.BrushName)!.GetComponent<BBQBrush>()!;
        var hint = GameObject.Find("GrillHint")!.GetComponent<GrillHint>()!;
        Assert.True(w.StepUntil(() => brush.enabled && GrillPlay.Stage(1) == 3, 60 * 10));
        var stick = w.Driver.WorldPositionOf("BBQStick1");
        var head = brush.transform.position.XY() + new Vector2(0, GrillScenes.BristlesBelow);

        Assert.True(w.StepUntil(() => Slides(ear).Count > 0, (int)(60 * (hint.IdleSeconds + 1))));
        ChildPlay.HintReplay.AwaitHandAway(w);
        var first = Slides(ear);
        // the hand starts on the bristles, not on the handle, and goes onto the stick
        Assert.True(Vector2.Distance(first[0].from.XY(), head) < 0.05f, $"the hint starts at {first[0].from}, the bristles are at {head}");
        // then rubs: at least two strokes each way over the meat, each one ending where the next starts
        var rub = first.Skip(1).ToList();
        Assert.True(rub.Count >= 4);
        for (int i = 1; i < first.Count; i++) Assert.Equal(first[i - 1].to, first[i].from);
        Assert.All(rub, s => Assert.Equal(stick.Y, s.to.Y, 2));
        Assert.True(rub.Min(s => s.to.X) <= stick.X - 2f && rub.Max(s => s.to.X) >= stick.X + 2f);
        // as long as the 30 spots take, each more than 0.3 s after the last, even at 30 frames a
        // second (a spot every 10 frames: 10 s), and not half a second more
        float slide = Foundation.Hints.HintPath.SlideSeconds(rub[0].from, rub[0].to) + 0.02f;
        Assert.InRange(rub.Count * slide, 10f, 10.5f);
        // each stroke waits for the one before to have been slid
        for (int i = 1; i < first.Count; i++)
            Assert.True(first[i].frame - first[i - 1].frame >= (int)(Foundation.Hints.HintPath.SlideSeconds(first[i - 1].from, first[i - 1].to) * 60));

        // left alone, the whole gesture comes again from the bristles
        int shown = first.Count;
        Assert.True(w.StepUntil(() => Slides(ear).Count > shown, (int)(60 * hint.IdleSeconds)));
        Assert.True(Vector2.Distance(Slides(ear)[shown].from.XY(), head) < 0.05f);
    }

    /// <summary>
    /// Basted, stick 1 waits for the pepper: its hand comes as soon as the child has let go of the
    /// brush, not after a long wait; while the pepper pours onto stick 1 it is not shown for it
    /// again, and stick 2's brush is shown meanwhile.
    /// </summary>
    [Fact]
    public void TheNextToolIsShownSoonAfterTheChildLetsGoAndAPouringShakerIsNotShownAgain()
    {
        using var w = GrillPlay.Open();
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("DragTips_ShowTips");
        var hint = GameObject.Find("GrillHint")!.GetComponent<GrillHint>()!;
        var pepper = GameObject.Find(GrillScenes.PepperName)!;
        GrillPlay.Baste(w, 1);
        int letGo = Time.frameCount;
        bool FromPepper((string name, object? data, int frame) h)
            => h.frame >= letGo && h.data is List<Vector3> p && Vector2.Distance(p[0].XY(), pepper.transform.position.XY()) < 0.05f;
        Assert.True(w.StepUntil(() => ear.Heard.Any(FromPepper), (int)(60 * (hint.FirstSeconds + 0.5f))),
            $"no pepper hint within {hint.FirstSeconds + 0.5f} s of letting go of the brush");

        // the pepper carried onto stick 1 and let go there: it pours
        var bottle = pepper.GetComponent<Quorvane.Kitchens.Western.Shakers.BBQBottle>()!;
        w.Driver.Press(pepper.transform.position.XY());
        w.Step();
        w.Driver.DragTo(w.Driver.WorldPositionOf("BBQStick1") + new Vector2(0, 0.4f), 15);
        w.Step(2);
        w.Driver.Release();
        int poured = Time.frameCount;
        var brush = GameObject.Find(GrillScenes.BrushName)!;
        var bristles = brush.transform.position.XY() + new Vector2(0, GrillScenes.BristlesBelow);
        Assert.True(bottle.IsTrigger);
        Assert.True(w.StepUntil(() => !bottle.IsTrigger, 60 * 6));
        Assert.Contains(ear.Heard.Where(h => h.frame >= poured), h => h.data is List<Vector3> p && Vector2.Distance(p[0].XY(), bristles) < 0.05f);
        Assert.DoesNotContain(ear.Heard.Where(h => h.frame >= poured), h => h.data is List<Vector3> p && Vector2.Distance(p[0].XY(), pepper.transform.position.XY()) < 0.3f);
    }

    /// <summary>
    /// Stick 2's brush is shown while stick 1 roasts after its pepper; stick 1 then waits for the
    /// salt. A child who has not touched the screen since is still about to copy the brush, so the
    /// salt is not shown at once when the brush's hint ends, only after the long idle.
    /// </summary>
    [Fact]
    public void ANewWaitDoesNotReplaceAHintTheChildHasNotTriedYet()
    {
        using var w = GrillPlay.Open();
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("DragTips_ShowTips");
        var hint = GameObject.Find("GrillHint")!.GetComponent<GrillHint>()!;
        GrillPlay.Baste(w, 1);
        GrillPlay.Shake(w, GrillScenes.PepperName, 1, 4);
        // stick 1 roasts, then waits for the salt, while stick 2's brush is being shown
        Assert.True(w.StepUntil(() => GrillPlay.Stage(1) == 6, 60 * 6));
        Assert.True(hint.idle < 0f, "stick 2's brush is not being shown");
        // the brush's rub played through (its last slide a few frames after its own count)
        Assert.True(w.StepUntil(() => hint.idle >= 0.3f, 60 * 20));
        int shown = ear.Heard.Count;
        w.StepSeconds(hint.IdleSeconds - 0.5f);
        Assert.Equal(shown, ear.Heard.Count);
        // left alone long enough, the child is shown something again
        Assert.True(w.StepUntil(() => ear.Heard.Count > shown, 60));
    }

    /// <summary>
    /// With stick 1 waiting for the salt and stick 2 for the pepper, stick 2 is shown first: it
    /// has two roasts to go, stick 1 one, so the grill is done sooner; and a shaker is shown before
    /// the brush, so stick 1 roasts on while the child bastes stick 2.
    /// </summary>
    [Fact]
    public void TheStickFurtherBehindIsShownFirstAndAShakerBeforeTheBrush()
    {
        using var w = GrillPlay.Open();
        var ear = new GameObject("Ear").AddComponent<PainterEar>().Listen("DragTips_ShowTips");
        var pepper = GameObject.Find(GrillScenes.PepperName)!.transform.position.XY();
        var stick1 = w.Driver.WorldPositionOf("BBQStick1");
        var stick2 = w.Driver.WorldPositionOf("BBQStick2");
        (Vector2 From, Vector2 To)? NextHint(int after)
        {
            Assert.True(w.StepUntil(() => ear.Heard.Any(h => h.frame > after), 60 * 20), "no hint came");
            var p = (List<Vector3>)ear.Heard.First(h => h.frame > after).data!;
            return (p[0].XY(), p[1].XY());
        }

        GrillPlay.Baste(w, 1);
        // stick 1's pepper, not stick 2's brush
        Assert.Equal((pepper, stick1), NextHint(Time.frameCount));
        GrillPlay.Shake(w, GrillScenes.PepperName, 1, 4);
        GrillPlay.Baste(w, 2);
        Assert.True(w.StepUntil(() => GrillPlay.Stage(1) == 6, 60 * 6));
        // stick 2's pepper before stick 1's salt
        Assert.Equal((pepper, stick2), NextHint(Time.frameCount));
    }

    [Fact]
    public void TheToolsLookAsleepWhileTheSticksRoastAndWakeInColourWhenAStickAsks()
    {
        using var w = GrillPlay.Open();
        w.Step();
        Color Look(string name) => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.color;

        Assert.True(GrillPlay.Stage(1) < 3);
        Assert.All(new[] { GrillScenes.BrushName, GrillScenes.PepperName, GrillScenes.SaltName }, n => Assert.Equal(ToolAwakeLook.Asleep, Look(n)));

        var brush = GameObject.Find(GrillScenes.BrushName)!.GetComponent<BBQBrush>()!;
        Assert.True(w.StepUntil(() => brush.enabled, 60 * 10));
        w.Step();
        Assert.Equal(Color.White, Look(GrillScenes.BrushName));
        Assert.Equal(ToolAwakeLook.Asleep, Look(GrillScenes.PepperName));
        Assert.Equal(ToolAwakeLook.Asleep, Look(GrillScenes.SaltName));
    }
}
