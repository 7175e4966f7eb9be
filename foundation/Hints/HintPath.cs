using System.Collections;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.Hints;

/// <summary>
/// Plays a gesture with the drag hint: one slide from each point of a path to the next, each
/// started when the one before has had the time it needs at the hint's speed, so the hand goes
/// the whole way a finger must go (a rub to and fro, a circle, a shake).
/// </summary>
public static class HintPath
{
    public const string ShowName = nameof(DragTips.DragTips_ShowTips);

    /// <summary>Seconds the drag hint needs for the slide from one point to the other.</summary>
    public static float SlideSeconds(Vector3 from, Vector3 to)
        => MathF.Max(0f, Vector2.Distance(from.XY(), to.XY()) - DragTips.ArriveDistance) / DragTips.Speed;

    /// <summary>Runs the path as a routine of the poster; the poster going away ends it.</summary>
    public static IEnumerator Play(Behaviour poster, IReadOnlyList<Vector3> points)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            if (poster == null) yield break;
            NotificationCenter.DefaultCenter().PostNotification(poster, ShowName, new List<Vector3> { points[i], points[i + 1] });
            // one more frame: the slide hides itself within a tenth of its end
            yield return new WaitForSeconds(SlideSeconds(points[i], points[i + 1]) + 0.02f);
        }
    }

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
