namespace Quorvane.Platform;

/// <summary>
/// The engine's own per-frame services, listed once in the order they run: every engine makes
/// them in this order, and within each step of the frame (fixed step, pointer, animation, drawing)
/// they are called in it. Services added with <see cref="Engine.RegisterSystem"/> run after the
/// game-time services and before the drawing ones.
/// </summary>
internal static class EngineSystems
{
    /// <summary>Game time: the animation step's three kinds in order, the host's callbacks, the panel kit's delayed loads, the notice that progress is not saved, physics and the pointer on colliders.</summary>
    internal static readonly Func<Engine, IEngineSystem>[] GameTime =
    {
        static e => new AnimatorSystem(e),
        static e => new TweenSystem(e),
        static e => new SkeletonSystem(e),
        static e => new HostBridge(e),
        static e => new UiAnimationSystem(e),
        static e => new StorageNotice(e),
        static e => new PhysicsWorld2D(e),
    };

    /// <summary>Drawing: the world, then the UI canvases (which also take the UI's presses), then the close of the frame's drawing.</summary>
    internal static readonly Func<Engine, IEngineSystem>[] Drawing =
    {
        static e => new WorldRendering(e),
        static e => new EventSystem(e),
        static e => new DrawingFinish(e),
    };
}
