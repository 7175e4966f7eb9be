namespace Quorvane.IqRoom.Puzzles.DragToTarget;

/// <summary>Mum: she speaks her notice as she comes in; her animation tells the test when the board may come.</summary>
public class TestA12CharactorBody : Behaviour
{
    public AudioClip? ClipNotice;

    protected override void Start()
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayChannel2(ClipNotice);
    }

    /// <summary>Called by her animation when she has shown the list.</summary>
    public void GoToStage2() => NotificationCenter.DefaultCenter().PostNotification(this, "TestA12GameManager_Stage2");
}
