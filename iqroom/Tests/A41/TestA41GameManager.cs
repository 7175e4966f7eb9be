namespace Quorvane.IqRoom.Tests.A41;

/// <summary>The controller of a test with no play of its own yet: it listens under its name and does nothing.</summary>
public class TestA41GameManager : Behaviour
{
    protected override void Start() => NotificationCenter.DefaultCenter().AddObserver(this, "TestA41GameManager");
}
