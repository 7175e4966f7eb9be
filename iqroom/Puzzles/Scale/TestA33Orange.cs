using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Puzzles.Scale;

/// <summary>
/// An orange of the heap. The pan tells of every contact it begins and ends; the orange keeps its
/// own flag and heeds only the contacts that name it. Let go while it touches the pan, it is put on
/// the pan (and gone from the heap); let go anywhere else, it stays where it lies. An orange the
/// full pan refuses glides back to the heap.
/// </summary>
public class TestA33Orange : IQDragPiece
{
    public bool isCollided;

    bool _refused;

    protected override void Start()
    {
        base.Start();
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "Enter");
        hub.AddObserver(this, "Exit");
    }

    public void Enter(Notification noti)
    {
        if (IsMe(noti)) isCollided = true;
    }

    public void Exit(Notification noti)
    {
        if (IsMe(noti)) isCollided = false;
    }

    bool IsMe(Notification noti) => noti.data is GameObject other && other == gameObject;

    protected override void Released()
    {
        if (!isCollided) return;
        Log.Info("isCollided:" + true);
        _refused = false;
        NotificationCenter.DefaultCenter().PostNotification(this, "TestA33GameManager_AddOrange");
        if (_refused) return;
        Destroy(gameObject);
    }

    /// <summary>The pan has no room: back to the heap.</summary>
    public void Refuse()
    {
        _refused = true;
        TestA1OptionObject_MoveBack();
    }
}
