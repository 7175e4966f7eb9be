namespace Quorvane.Platform;

/// <summary>The enabled animators of one engine, advanced first in the animation step, in the order they were enabled.</summary>
internal sealed class AnimatorSystem : SteppedComponents<AnimatorSystem, Animator>
{
    internal AnimatorSystem(Engine engine) : base(engine) { }

    protected override void Step(Animator item, float dt, float unscaledDt) => item.Step(dt, unscaledDt);
}
