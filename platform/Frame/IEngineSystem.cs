namespace Quorvane.Platform;

/// <summary>
/// A service that takes part in the frame at fixed points: physics after FixedUpdate, pointer
/// callbacks before Update, animation and tweens after the routines, drawing at the end.
/// Each engine makes its own, in the order <see cref="EngineSystems"/> lists them.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Step 4, after FixedUpdate: the physics step and its contact callbacks.</summary>
    void FixedStep(float dt) { }
    /// <summary>Step 5: pointer callbacks on colliders.</summary>
    void Pointer() { }
    /// <summary>Step 8: keyframe animation, tweens, skeletal animation.</summary>
    void Animate(float dt, float unscaledDt) { }
    /// <summary>Step 11: draw the world and the UI.</summary>
    void Draw() { }
    /// <summary>After a scene has been built.</summary>
    void SceneLoaded(Scene scene) { }
    /// <summary>The engine is going away.</summary>
    void Shutdown() { }
}
