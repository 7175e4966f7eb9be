namespace Quorvane.Foundation.Sound;

/// <summary>Plays one clip on channel 2 of the <see cref="SoundManager"/> when it starts.</summary>
public class PlaySound : Behaviour
{
    public AudioClip? ClipNeedToPlay;

    protected override void Start() => SoundManager.Current?.PlayChannel2(ClipNeedToPlay);
}
