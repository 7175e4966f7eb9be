namespace Quorvane.IqRoom.Tests.A113;

/// <summary>A frame of the matching board: reports what comes in and goes out as "frame_piece".</summary>
public class TestA113Frame : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
        => NotificationCenter.DefaultCenter().PostNotification(this, "Enter", gameObject.name + "_" + other.gameObject.name);

    protected override void OnTriggerExit2D(Collider2D other)
        => NotificationCenter.DefaultCenter().PostNotification(this, "Exit", gameObject.name + "_" + other.gameObject.name);
}
