using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.Scale;

/// <summary>A demonstration scale: it explains itself when it comes, and its animation says when it is done.</summary>
public class TestA33PlaySound : Behaviour
{
    public AudioClip? ClipVoice;

    protected override void Start() => IQVoice.Play(ClipVoice);

    public void FinishStep1() => NotificationCenter.DefaultCenter().PostNotification(this, "TestA33GameManager_FinishStep1");

    public void FinishStep2() => NotificationCenter.DefaultCenter().PostNotification(this, "TestA33GameManager_FinishStep2");
}
