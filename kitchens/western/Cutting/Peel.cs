/*
 * Turns a pointer swipe into a push on a peel's rigid body and reports the peel once it has left.
 * Update records the press point, follows the pointer and, on release, asks sameDirection whether
 * the swipe counts. Each peel reads the pointer for itself, so one swipe moves all peels that
 * share its direction. Leave then posts the count that PeelManager waits for.
 */
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.DragDrop;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>
/// A peel on the food, flicked off by a swipe in its own direction, wherever on the screen the
/// swipe is made; once it is out of the food's zone it counts itself and goes.
/// </summary>
public class Peel : Behaviour
{
    public const float ForcePerPixel = 0.1f;

    public string PeelDirection = "";
    public int fingerTouchState;
    public int FINGER_STATE_NULL = 0;
    public int FINGER_STATE_TOUCH = 1;
    public float fingerBeginX;
    public float fingerBeginY;
    public float fingerCurrentX;
    public float fingerCurrentY;
    public float fingerSegmentX;
    public float fingerSegmentY;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, MovingObject.EnterName);
        hub.AddObserver(this, MovingObject.LeaveName);
    }

    protected override void Update()
    {
        var touch = Input.mousePosition;
        if (Input.GetMouseButtonDown(0) && fingerTouchState == FINGER_STATE_NULL)
        {
            fingerTouchState = FINGER_STATE_TOUCH;
            fingerBeginX = touch.X;
            fingerBeginY = touch.Y;
        }
        // Runs before the release check, so the release frame's own position still counts towards
        // the swipe.
        if (fingerTouchState == FINGER_STATE_TOUCH)
        {
            fingerCurrentX = touch.X;
            fingerCurrentY = touch.Y;
            fingerSegmentX = fingerCurrentX - fingerBeginX;
            fingerSegmentY = fingerCurrentY - fingerBeginY;
        }
        if (Input.GetMouseButtonUp(0))
        {
            float dx = fingerCurrentX - fingerBeginX, dy = fingerCurrentY - fingerBeginY;
            // Both axes count towards the strength: a swipe of 30 across and 40 up has length 50
            // and pushes an "up" peel with 5.
            float length = MathF.Sqrt(dx * dx + dy * dy);
            if (sameDirection())
            {
                Log.Info("执行了up");
                var body = GetComponent<Rigidbody2D>();
                var dir = GetDirection(PeelDirection);
                if (body != null) body!.AddForce(new Vector2(dir.X, dir.Y) * length * ForcePerPixel, ForceMode2D.Force);
            }
            fingerTouchState = FINGER_STATE_NULL;
        }
    }

    /// <summary>Whether the swipe so far goes this peel's way; the lesser axis of the swipe is dropped.</summary>
    public bool sameDirection()
    {
        string swipe;
        // A tie goes to the vertical axis. A tap without movement reads as "down", but its zero
        // length gives no push.
        if (MathF.Abs(fingerSegmentX) > MathF.Abs(fingerSegmentY))
        {
            fingerSegmentY = 0;
            swipe = fingerSegmentX > 0 ? "right" : "left";
        }
        else
        {
            fingerSegmentX = 0;
            swipe = fingerSegmentY > 0 ? "up" : "down";
        }
        return swipe == PeelDirection;
    }

    /// <summary>
    /// PeelSwipeTips also uses this to aim its hint; an unknown word gives no direction.
    /// </summary>
    public Vector3 GetDirection(string direction) => direction switch
    {
        "right" => new Vector3(1, 0, 0),
        "left" => new Vector3(-1, 0, 0),
        "up" => new Vector3(0, 1, 0),
        "down" => new Vector3(0, -1, 0),
        _ => Vector3.Zero,
    };

    public void Enter(Notification noti) { }

    public void Leave(Notification noti)
    {
        // Peels are told apart by object name alone, so names must differ within a scene.
        if (noti.data is not string who || who != gameObject.name) return;
        NotificationCenter.DefaultCenter().PostNotification(this, "PeelManager_AddCount");
        Destroy(gameObject);
    }
}
