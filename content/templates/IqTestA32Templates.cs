/*
 * Builds a single template: a sparkle picture that one half-second clip scales and fades, with a
 * timer that removes it.
 */
using Quorvane.Foundation.Lifetime;

namespace Quorvane.Content;

/// <summary>The small sparkle burst of a face that snaps onto a shadow.</summary>
public static class IqTestA32Templates
{
    public const string Burst = "IqTestA32Burst";

    [Template(Burst)]
    static GameObject MakeBurst()
    {
        var sr = SceneKit.Picture(Burst, "sparkles", Vector3.Zero, 1.6f, null, 12);
        var clip = new AnimationClip("Burst", 0.5f).Scale("", (0f, 0.3f), (0.2f, 1.2f), (0.5f, 0.6f)).Alpha("", (0.2f, 1f), (0.5f, 0f));
        var ctrl = new AnimatorController("A32Burst");
        ctrl.AddState("Burst", clip);
        sr.gameObject.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        // Equals the clip's length, so the object goes just as its alpha reaches 0; change both
        // together.
        sr.gameObject.AddComponent<SelfDestroy>().seconds = 0.5f;
        return sr.gameObject;
    }
}
