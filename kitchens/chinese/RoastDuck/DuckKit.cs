using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Rewards;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// What the roast-duck tools share: the press they track, the finger they follow, the spot and the
/// puff they leave, the score pop-up and the heads-up panels they switch at the end of a scene.
/// </summary>
internal static class DuckKit
{
    public const float PuffSeconds = 2f;
    public const float ShowNextSeconds = 4.5f;

    /// <summary>
    /// The polled press: a press (not on the heads-up display) whose collider passes
    /// <paramref name="picks"/> records that object's name; a release lets go. True while the name
    /// last pressed is the tool's own.
    /// </summary>
    public static bool TrackPress(Behaviour tool, Func<Collider2D, bool> picks, ref bool isMouseDown, ref string? whowasclicked, ref Vector3 lastMousePosition)
        => PressTracker.Track(tool.gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out _, picks, Picked, hudBlocks: true);

    static GameObject? Picked(Func<Collider2D, bool> picks)
    {
        var hit = TouchPick.HitUnderTouch();
        return hit != null && picks(hit!) ? hit.gameObject : null;
    }

    public static bool NameHas(Collider2D c, string word) => c.gameObject.name.Contains(word, StringComparison.Ordinal);

    public static bool TagHas(Collider2D c, string word) => c.gameObject.tag.Contains(word, StringComparison.Ordinal);

    /// <summary>Moves the held object by the finger's step since the last frame; the finger's world point.</summary>
    public static Vector3 FollowFinger(string held, ref Vector3 lastMousePosition)
    {
        var moved = PressTracker.Follow(ref lastMousePosition, out var p);
        if (moved is Vector3 step)
        {
            var go = GameObject.Find(held);
            if (go != null) go!.transform.position += step;
        }
        return p;
    }

    /// <summary>A spot at a point, turned at random about the view axis.</summary>
    public static void Lay(GameObject? template, Vector3 at)
    {
        if (template == null) return;
        Behaviour.Instantiate(template!, at, Quat.Euler(0f, 0f, Rng.Range(0f, 360f)));
    }

    /// <summary>An effect at a place, unrotated, gone after <paramref name="seconds"/> (none: it stays).</summary>
    public static GameObject? Burst(GameObject? template, Vector3 at, float? seconds = PuffSeconds)
    {
        if (template == null) return null;
        var fx = Behaviour.Instantiate(template!, at, Quaternion.Identity);
        if (seconds is float s) Behaviour.Destroy(fx, s);
        return fx;
    }

    public static void PlaySingle(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null && clip is not null) sm!.PlaySingle(clip);
    }

    /// <summary>The rising "+score" pop-up made from its template.</summary>
    public static void PopScore(GameObject? template, int score)
    {
        if (template == null)
        {
            Log.Warning("roast duck: no score pop-up template; the score " + score + " is not shown");
            return;
        }
        var popup = Behaviour.Instantiate(template!);
        var add = popup.GetComponent<AddScore2>();
        if (add != null) add!.SetScore(score);
    }

    /// <summary>Shows or hides an object's picture (its sprite renderer); the object stays as it is.</summary>
    public static void ShowSprite(GameObject? go, bool shown)
    {
        if (go == null) return;
        var sr = go!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }

    /// <summary>The canvas on an object or the first among its children, switched on or off.</summary>
    public static void ShowCanvas(GameObject? holder, bool shown)
    {
        if (holder == null) return;
        var c = holder!.GetComponent<Canvas>() ?? holder.GetComponentInChildren<Canvas>(true);
        if (c != null) c!.enabled = shown;
        else Log.Warning($"roast duck: '{holder.name}' has no canvas to {(shown ? "show" : "hide")}");
    }

    /// <summary>The end of a duck scene: the hearts go away and the next button comes.</summary>
    public static void HeartsOffNextOn(GameObject? hearts, GameObject? next)
    {
        ShowCanvas(hearts, false);
        ShowCanvas(next, true);
    }

    /// <summary>A copy of a template with "(Clone)" taken off its name, so others find it by the template's name.</summary>
    public static GameObject? Make(GameObject? template, Vector3 at, Quaternion rotation)
    {
        if (template == null) return null;
        var go = Behaviour.Instantiate(template!, at, rotation);
        go.name = go.name.Replace("(Clone)", "", StringComparison.Ordinal);
        return go;
    }
}
