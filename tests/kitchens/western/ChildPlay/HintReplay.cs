using Quorvane.Foundation.Hints;
using Quorvane.Kitchens.Western.Tests.Painters;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// A child who copies the pointing hand: it watches one whole gesture of the drag hint, then does
/// it with its own finger, at the hand's pace, staying down where the hand stayed and letting go
/// where the hand went away.
/// </summary>
public static class HintReplay
{
    public record struct Slide(Vector3 From, Vector3 To, int Frame);

    /// <summary>An ear for the drag hint, in the scene now running.</summary>
    public static PainterEar Ear() => new GameObject("HintEar").AddComponent<PainterEar>().Listen(HintPath.ShowName);

    static List<Slide> Slides(PainterEar ear) => ear.Heard.Where(h => h.name == HintPath.ShowName)
        .Select(h => { var p = (List<Vector3>)h.data!; return new Slide(p[0], p[1], h.frame); }).ToList();

    /// <summary>Waits for the hand and watches its gesture to the end: until the hand has been away for a second.</summary>
    public static List<Slide> Watch(TestWorld w, PainterEar ear, int framesToWait = 60 * 10)
    {
        int before = Slides(ear).Count;
        Assert.True(w.StepUntil(() => Slides(ear).Count > before, framesToWait), "the hand never came");
        AwaitHandAway(w);
        return Slides(ear).Skip(before).ToList();
    }

    /// <summary>Steps until the drag hint's hand has been hidden for a second: its gesture is over.</summary>
    public static void AwaitHandAway(TestWorld w)
    {
        var hand = GameObject.Find("DragTips")!.GetComponent<SpriteRenderer>()!;
        for (int away = 0; away < 60; w.Step()) away = hand.enabled ? 0 : away + 1;
    }

    /// <summary>Frames the hand takes for a slide at its own speed.</summary>
    static int SlideFrames(Slide s) => (int)MathF.Ceiling(HintPath.SlideSeconds(s.From, s.To) * 60f);

    /// <summary>
    /// Does the gesture: the finger goes down where the hand started, goes along each slide at the
    /// hand's speed, waits where the hand waited, and comes up at the end.
    /// </summary>
    public static void Follow(TestWorld w, IReadOnlyList<Slide> gesture)
    {
        w.Driver.Press(gesture[0].From.XY());
        for (int i = 0; i < gesture.Count; i++)
        {
            var s = gesture[i];
            int slide = SlideFrames(s);
            int until = i + 1 < gesture.Count ? gesture[i + 1].Frame - s.Frame : slide;
            int moving = Math.Clamp(slide, 1, Math.Max(1, until));
            if (s.From != s.To) w.Driver.DragTo(s.To.XY(), moving);
            else moving = 0;
            if (until > moving) w.Step(until - moving);
        }
        w.Driver.Release();
    }
}
