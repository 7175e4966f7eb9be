using Quorvane.IqRoom.Tests.Drag;

namespace Quorvane.IqRoom.Tests.A113;

/// <summary>
/// A shape of the matching board. Its frames tell it when it is inside one. Let go outside every
/// frame it glides home; let go inside one it snaps in: a wrong frame sends it home from there, the
/// answer in its own frame solves its slot and stays for good, and another piece of that frame takes
/// the place of the one there, which goes home.
/// </summary>
public class TestA113OptionObject : IQDragPiece
{
    public string CorrectFrameName = "";
    public bool AmItheAnswer;
    public string MatchMethod = "";
    public string CodeNumber = "";
    public bool isCollided;
    public string frameName = "";
    public Vector3 TargetPos;

    protected override void Start()
    {
        base.Start();
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "Enter");
        hub.AddObserver(this, "Exit");
    }

    /// <summary>The frame of a contact when the other side is this piece, else null.</summary>
    string? FrameOf(Notification noti)
    {
        if (noti.data is not string payload) return null;
        int cut = payload.IndexOf('_');
        if (cut < 0) return null;
        return payload[(cut + 1)..] == gameObject.name ? payload[..cut] : null;
    }

    public void Enter(Notification noti)
    {
        var frame = FrameOf(noti);
        if (frame is null) return;
        frameName = frame;
        var go = GameObject.Find(frame);
        TargetPos = go != null ? go!.transform.position : Vector3.Zero;
        isCollided = true;
    }

    public void Exit(Notification noti)
    {
        var frame = FrameOf(noti);
        if (frame is null) return;
        frameName = frame;
        TargetPos = Vector3.Zero;
        isCollided = false;
    }

    protected override void Released() { }

    protected override void AfterGate()
    {
        if (isMouseDown || transform.position == originalPosition) return;
        Log.Info("GameObjectName:" + gameObject.name + "   ");
        if (!isCollided)
        {
            if (!dontTouchMe) TestA1OptionObject_MoveBack();
            return;
        }
        transform.position = TargetPos + new Vector3(0, 0, -1);
        whowasclicked = "";
        if (string.IsNullOrEmpty(frameName) || frameName != CorrectFrameName)
        {
            StartCoroutine(MoveObject(transform.position, originalPosition, GlideSeconds));
            return;
        }
        if (AmItheAnswer)
        {
            // the slot is solved: the answer stays in its frame and takes no more presses
            enabled = false;
            NotificationCenter.DefaultCenter().PostNotification(this, MatchMethod, CodeNumber);
            return;
        }
        var frame = GameObject.Find(frameName);
        if (frame == null) return;
        var there = frame!.GetComponentInChildren<TestA113OptionObject>();
        if (there != null && there != this)
        {
            there!.TestA1OptionObject_MoveBack();
            there.transform.SetParent(transform.parent, true);
        }
        transform.SetParent(frame.transform, true);
    }
}
