using Quorvane.Foundation.DragDrop;
using System.Collections;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// What the sauce tools have in common without sharing a base: the squash they may play when they
/// appear, the spot they lay, and the little effect that marks the end of their step.
/// </summary>
internal static class PainterKit
{
    public const float SquashSeconds = 0.6f;
    public const float EffectSeconds = 2f;

    /// <summary>
    /// The least painting the spots still missing take: each spot waits out the interval, and a
    /// frame or two on top. A hint that shows the painting lasts this long.
    /// </summary>
    public static float SecondsToPaint(int spotsLeft, float minInterval) => Math.Max(0, spotsLeft) * (minInterval + 1f / 30f);

    /// <summary>
    /// Squash to 1.2 × 0.8 and back, easing out; the tool's own polygon collider is off meanwhile
    /// so that it cannot be picked half-squashed.
    /// </summary>
    public static IEnumerator Squash(Behaviour tool)
    {
        var t = tool.transform;
        var shape = tool.GetComponent<PolygonCollider2D>();
        if (shape != null) shape!.enabled = false;
        var start = t.localScale;
        var current = new Vector2(start.X, start.Y);
        var targets = new[] { new Vector2(1.2f * start.X, 0.8f * start.Y), new Vector2(start.X, start.Y) };
        foreach (var to in targets)
        {
            float elapsed = 0f;
            while (elapsed <= SquashSeconds)
            {
                elapsed += Time.deltaTime;
                float f = Math.Clamp(elapsed / SquashSeconds, 0f, 1f);
                // each step starts from where the last one left the scale, so it eases out onto the target
                current = new Vector2(current.X + (to.X - current.X) * f, current.Y + (to.Y - current.Y) * f);
                t.localScale = new Vector3(current.X, current.Y, start.Z);
                yield return null;
            }
        }
        if (shape != null) shape!.enabled = true;
    }

    /// <summary>A spot of sauce at a point, turned at random about the view axis.</summary>
    public static GameObject? Lay(GameObject? template, Vector3 at)
    {
        if (template == null) return null;
        return Behaviour.Instantiate(template!, at, Quat.Euler(0f, 0f, Rng.Range(0f, 360f)));
    }

    /// <summary>The end-of-step effect at the tool's place, gone two seconds later.</summary>
    public static void Burst(GameObject? template, Vector3 at)
    {
        if (template == null) return;
        var fx = Behaviour.Instantiate(template!, at, Quaternion.Identity);
        Behaviour.Destroy(fx, EffectSeconds);
    }

    /// <summary>Every spot of the step (and anything else tagged like one).</summary>
    public static void ClearSpots()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(SpotTag)) Behaviour.Destroy(go);
    }

    public const string SpotTag = "Particles";

    public static void PlaySingle(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null && clip is not null) sm!.PlaySingle(clip);
    }

    public static void ShowSprite(GameObject? picture)
    {
        if (picture == null) return;
        var sr = picture!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = true;
    }

    /// <summary>Distance in the plane between two points.</summary>
    public static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>
    /// The press the dragged painters share: a press (not on the heads-up display) on a collider
    /// whose name has <paramref name="word"/> in it picks that object, a release lets go. True when
    /// the object last picked is <paramref name="tool"/> itself.
    /// </summary>
    public static bool TrackPress(Behaviour tool, string word, ref bool isMouseDown, ref string? whowasclicked, ref Vector3 lastMousePosition)
        => PressTracker.Track(tool.gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out _, word, static picksBy =>
        {
            var hit = PressTracker.AnyCollider();
            return hit != null && hit!.name.Contains(picksBy, StringComparison.Ordinal) ? hit : null;
        }, hudBlocks: true);

    /// <summary>Moves the held object by the finger's step since the last frame; the finger's world point.</summary>
    public static Vector3 FollowFinger(string held, ref Vector3 lastMousePosition)
    {
        if (PressTracker.Follow(ref lastMousePosition, out var p) is Vector3 moved)
        {
            var go = GameObject.Find(held);
            if (go != null) go!.transform.position += moved;
        }
        return p;
    }
}
