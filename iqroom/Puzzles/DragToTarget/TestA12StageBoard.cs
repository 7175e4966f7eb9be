namespace Quorvane.IqRoom.Puzzles.DragToTarget;

/// <summary>The shelf board: once it has slid in, its animation tells every thing on it where its home is.</summary>
public class TestA12StageBoard : Behaviour
{
    /// <summary>Called by the board's animation when it stands still.</summary>
    public void RemberPos() => NotificationCenter.DefaultCenter().PostNotification(this, "TestA12Item_RememberPos");
}
