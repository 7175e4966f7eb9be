using Quorvane.Foundation.Messaging;

namespace Quorvane.Foundation.DragDrop;

/// <summary>
/// The feeding piece: it follows the finger keeping the grab offset, posts <see cref="DragMethodName"/>
/// when picked, then on release either <see cref="TouchMethodName"/> with its own name (over a drop
/// target, where it stays and switches itself off) or <see cref="ComeBackMethodName"/> (elsewhere,
/// back home, ready to be picked again). At most one post per touch event.
/// </summary>
public class MovingObject3 : Behaviour
{
    public Vector3 originalPos;
    /// <summary>Not used: the piece stays where it was dropped.</summary>
    public Vector3 destPos;
    public string TouchMethodName = "charactorEat_Eat";
    public string DragMethodName = "charactorEat_OpenMouth";
    public string ComeBackMethodName = "charactorEat_Normal";
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;
    public string? whowasclicked;
    public bool canSend = true;

    protected override void Start()
    {
        originalPosition = originalPos;
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, MovingObject.EnterName);
        hub.AddObserver(this, MovingObject.LeaveName);
    }

    protected override void Update()
    {
        canSend = false;
        if (PressTracker.Pressed(ref isMouseDown, ref whowasclicked, TouchPick.PieceUnderTouch) != null) canSend = true;
        if (whowasclicked is null || whowasclicked != gameObject.name) return;

        if (PressTracker.LetGo(ref isMouseDown, ref lastMousePosition)) canSend = true;

        var hub = NotificationCenter.DefaultCenter();
        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is Vector3 moved)
            {
                // the first object of the picked name moves, as the finger moved since the last frame
                var held = GameObject.Find(whowasclicked);
                if (held != null) held!.transform.position += moved;
            }
            if (canSend && !string.IsNullOrEmpty(DragMethodName))
            {
                hub.PostNotification(this, DragMethodName);
                canSend = false;
            }
        }
        else if (isCollided)
        {
            if (canSend && !string.IsNullOrEmpty(TouchMethodName))
            {
                hub.PostNotification(this, TouchMethodName, gameObject.name);
                canSend = false;
            }
            enabled = false;
        }
        else
        {
            if (transform.position != originalPosition) transform.position = originalPosition;
            if (canSend && !string.IsNullOrEmpty(ComeBackMethodName))
            {
                hub.PostNotification(this, ComeBackMethodName);
                canSend = false;
            }
        }
    }

    public void Enter() => isCollided = true;

    public void Leave() => isCollided = false;
}
