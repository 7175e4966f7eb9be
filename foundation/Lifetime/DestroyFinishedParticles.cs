namespace Quorvane.Foundation.Lifetime;

/// <summary>
/// Removes its object once its particle system has stopped playing, or once the system, having been
/// seen, is no longer drawn by the camera (it left the screen). A system that loops forever on
/// screen stays.
/// </summary>
public class DestroyFinishedParticles : Behaviour
{
    public ParticleSystem? thisParticleSystem;
    bool _wasSeen;

    protected override void Start()
    {
        thisParticleSystem = GetComponent<ParticleSystem>();
        if (thisParticleSystem == null) Log.Warning($"DestroyFinishedParticles on '{gameObject.name}' has no ParticleSystem");
    }

    protected override void Update()
    {
        if (thisParticleSystem == null) return;
        var ps = thisParticleSystem!;
        if (!ps.isPlaying)
        {
            Destroy(gameObject);
            return;
        }
        // visibility is settled when the last frame was drawn
        bool seen = ps.isVisible;
        if (_wasSeen && !seen) Destroy(gameObject);
        _wasSeen = seen;
    }
}
