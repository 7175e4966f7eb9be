using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.FindAndPick;

/// <summary>One choice of "pick the right one": the right one tells the test; a wrong one shakes its head ("NotMe") with a sound.</summary>
public class TestA23Item : IQTapItem
{
    public bool IsAnswer;
    public AudioClip? ClipWrong;

    protected override void Tapped()
    {
        if (IsAnswer)
        {
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(TestA23Manager.TestA23Manager_Right));
            return;
        }
        var animator = GetComponent<Animator>();
        if (animator != null) animator!.SetTrigger("NotMe");
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayChannel2(ClipWrong);
    }
}
