namespace Quorvane.Platform;

/// <summary>The enabled skeletons of one engine, advanced last in the animation step (after the tweens).</summary>
internal sealed class SkeletonSystem : SteppedComponents<SkeletonSystem, SkeletonAnimation>
{
    internal SkeletonSystem(Engine engine) : base(engine) { }

    protected override void Step(SkeletonAnimation item, float dt, float unscaledDt) => item.Step(dt, unscaledDt);
}
