namespace Quorvane.IqRoom.Puzzles.FindAndPick;

/// <summary>The answer show of "pick the right one": its animation speaks its clips and, at its end, finishes the test.</summary>
public class TestA23Answer : Behaviour
{
    public AudioClip?[] Clips = Array.Empty<AudioClip?>();

    /// <summary>Called by the show's animation at each voice point.</summary>
    public void PlaySound(int index)
    {
        if (Clips.Length > 0 && index >= 0 && index < Clips.Length)
        {
            var sm = SoundManager.Current;
            if (sm != null) sm!.PlayChannel2(Clips[index]);
        }
        Log.Info("index:" + index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Called by the show's animation at its end.</summary>
    public void Finish() => NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA23Manager.TestA23Manager_Finish));
}
