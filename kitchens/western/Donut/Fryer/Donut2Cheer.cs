using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Sits beside <see cref="Donut2Manager"/> and, when the needle has filled the last ring, bursts
/// sparkles over the cleared table with a cheer before the fryer comes.
/// </summary>
public class Donut2Cheer : Behaviour
{
    public GameObject? Effect;
    public Vector3 At;
    /// <summary>Played on channel 2, beside the last ring's own sound.</summary>
    public AudioClip? Clip;

    bool _done;

    /// <summary>Reached by the same post that moves the manager on.</summary>
    public void Donut2Manager_LoadStage()
    {
        if (_done) return;
        _done = true;
        if (Effect != null) Instantiate(Effect, At, Quaternion.Identity);
        SoundManager.Current?.PlayChannel2(Clip);
    }
}
