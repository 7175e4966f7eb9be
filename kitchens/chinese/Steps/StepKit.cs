namespace Quorvane.Kitchens.Chinese.Steps;

/// <summary>Small things the stage steps share: the scene's sound player and the first particle system of an object.</summary>
internal static class StepKit
{
    public static void Single(AudioClip? clip)
    {
        if (clip == null) return;
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle(clip);
    }

    public static ParticleSystem? ParticlesOf(GameObject? go)
        => go == null ? null : go!.GetComponentInChildren<ParticleSystem>(true);

    public static SpriteRenderer? SpriteOf(GameObject? go) => go == null ? null : go!.GetComponent<SpriteRenderer>();

    /// <summary>Shows or hides an object's picture (its sprite renderer).</summary>
    public static void Show(GameObject? go, bool shown)
    {
        var sr = SpriteOf(go);
        if (sr != null) sr!.enabled = shown;
    }

    /// <summary>The name a stage object is found by: its template's name without "(Clone)".</summary>
    public static string Plain(string name) => name.Replace("(Clone)", "");

    /// <summary>
    /// Squashes a thing like springy dough, to <paramref name="wide"/> times its width and
    /// <paramref name="flat"/> times its height, then back to its own scale, each half over
    /// <paramref name="phase"/> seconds; yields once a frame, for a routine to step through with
    /// <c>foreach (var _ in ...) yield return null;</c>.
    /// </summary>
    public static IEnumerable<object?> Squash(Transform t, float phase, float wide = 1.4f, float flat = 0.6f)
    {
        var o = t.localScale;
        var c = new Vector2(o.X, o.Y);
        foreach (var to in new[] { new Vector2(wide * o.X, flat * o.Y), new Vector2(o.X, o.Y) })
        {
            float e = 0f;
            while (e <= phase)
            {
                e += Time.deltaTime;
                c = Vector2.Lerp(c, to, Math.Clamp(e / phase, 0f, 1f));
                t.localScale = new Vector3(c.X, c.Y, o.Z);
                yield return null;
            }
        }
    }
}
