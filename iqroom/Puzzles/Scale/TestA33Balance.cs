using Quorvane.IqRoom.Puzzles.Common;

namespace Quorvane.IqRoom.Puzzles.Scale;

/// <summary>A pan of the scale: it asks its question when it comes, and tells everyone of each contact it begins and ends, naming the other object.</summary>
public class TestA33Balance : Behaviour
{
    public AudioClip? ClipQuestion;

    protected override void Start() => IQVoice.Play(ClipQuestion);

    protected override void OnTriggerEnter2D(Collider2D other)
        => NotificationCenter.DefaultCenter().PostNotification(this, "Enter", other.gameObject);

    protected override void OnTriggerExit2D(Collider2D other)
        => NotificationCenter.DefaultCenter().PostNotification(this, "Exit", other.gameObject);
}
