namespace Quorvane.IqRoom.Puzzles.Common;

/// <summary>A test's spoken words go on the voice channel of the scene's sound player (none in the scene: nothing is heard).</summary>
public static class IQVoice
{
    public static void Play(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayChannel2(clip);
    }
}
