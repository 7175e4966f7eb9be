using System.Collections;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Hints;

/// <summary>
/// Plays a gesture with the drag hint: one slide from each point of a path to the next, each
/// started when the one before has had the time it needs at the hint's speed, so the hand goes
/// the whole way a finger must go (a rub to and fro, a circle, a shake), and stays where a finger
/// must stay down.
/// </summary>
public static class HintPath
{
    public const string ShowName = nameof(DragTips.DragTips_ShowTips);

    /// <summary>Seconds the drag hint needs for the slide from one point to the other.</summary>
    public static float SlideSeconds(Vector3 from, Vector3 to)
        => MathF.Max(0f, Vector2.Distance(from.XY(), to.XY()) - DragTips.ArriveDistance) / DragTips.Speed;

    /// <summary>How far the hand slides to hide itself after a stay: less than it needs to arrive, so it hides at once.</summary>
    const float HideSlide = DragTips.ArriveDistance / 2f;

    /// <summary>
    /// Runs the path as a routine of the poster; the poster going away ends it, and so does a press
    /// of the child's (the hand hides then and no further slide brings it back). Where
    /// <paramref name="stays"/> gives a point some seconds, the hand stays there that long, as a
    /// finger held down on the spot; after a stay at the last point the hand hides.
    /// </summary>
    public static IEnumerator Play(Behaviour poster, IReadOnlyList<Vector3> points, IReadOnlyList<float>? stays = null)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (poster == null) yield break;
            float stay = stays != null && i < stays.Count ? stays[i] : 0f;
            if (stay > 0f)
            {
                // a slide that starts where it ends shows the hand there and leaves it
                Post(poster, points[i], points[i]);
                for (float t = 0f; t < stay; t += Time.deltaTime)
                {
                    yield return null;
                    if (poster == null || Input.GetMouseButtonDown(0)) yield break;
                }
                if (i + 1 == points.Count) Post(poster, points[i], points[i] + new Vector3(HideSlide, 0, 0));
            }
            if (i + 1 >= points.Count) yield break;
            Post(poster, points[i], points[i + 1]);
            // one more frame: the slide hides itself within a tenth of its end
            float wait = SlideSeconds(points[i], points[i + 1]) + 0.02f;
            for (float t = 0f; t < wait; t += Time.deltaTime)
            {
                yield return null;
                if (Input.GetMouseButtonDown(0)) yield break;
            }
        }
    }

    /// <summary>Seconds the whole gesture takes: its slides and its stays.</summary>
    public static float Seconds(IReadOnlyList<Vector3> points, IReadOnlyList<float>? stays = null)
    {
        float total = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            if (stays != null && i < stays.Count) total += MathF.Max(0f, stays[i]);
            if (i + 1 < points.Count) total += SlideSeconds(points[i], points[i + 1]) + 0.02f;
        }
        return total;
    }

    /// <summary>
    /// How many times a gesture of <paramref name="secondsEach"/> must be played to last
    /// <paramref name="seconds"/>: at least once.
    /// </summary>
    public static int TimesToLast(float seconds, float secondsEach)
        => secondsEach <= 0f ? 1 : Math.Max(1, (int)MathF.Ceiling(seconds / secondsEach));

    static void Post(Behaviour poster, Vector3 from, Vector3 to)
        => NotificationCenter.DefaultCenter().PostNotification(poster, ShowName, new List<Vector3> { from, to });

    /// <summary>A rub to and fro along a line, <paramref name="strokes"/> times each way, starting at <paramref name="start"/>.</summary>
    public static List<Vector3> Rub(Vector3 start, Vector3 a, Vector3 b, int strokes)
    {
        var path = new List<Vector3> { start, a };
        for (int i = 0; i < strokes; i++)
        {
            path.Add(b);
            path.Add(a);
        }
        return path;
    }

    /// <summary>From <paramref name="start"/> to the lowest point of a circle about <paramref name="centre"/>, and <paramref name="rounds"/> times around it.</summary>
    public static List<Vector3> Circle(Vector3 start, Vector3 centre, float radius, int points = 8, int rounds = 1)
    {
        var path = new List<Vector3> { start };
        for (int i = 0; i <= points * rounds; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * 2 * i / points;
            path.Add(centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0));
        }
        return path;
    }
}
