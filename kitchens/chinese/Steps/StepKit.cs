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
}
