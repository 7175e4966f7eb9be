namespace Quorvane.Platform;

/// <summary>
/// Plays clips. It keeps time itself (real time, as sound does not follow the time scale), so
/// "is playing" lasts the clip's length with or without a sound device.
/// </summary>
public class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public bool mute;
    public bool playOnAwake = true;
    public float pitch = 1f;
}
