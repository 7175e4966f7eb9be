/*
 * Moves a loose object with the finger and decides on release whether it matched. The card reports
 * contact through Enter and Leave, which set isCollided; Update reads that flag when the press
 * ends, and either completes the card and removes the object or returns it to originalPosition.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;

namespace Quorvane.MiniGames.CardMatch;

/// <summary>A loose object of card matching: dragged by the finger, it completes its card when let go on it, else goes back.</summary>
public class MatchObject : Behaviour
{
    public const string Enter = "MatchObject_Enter", Leave = "MatchObject_Leave";

    public string ObjectName = "";
    public bool isMouseDown;
    public AudioClip?[] ClipsWrong = Array.Empty<AudioClip?>();
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;
    public string? whowasclicked;

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter().AddObserver(this, Enter);
        NotificationCenter.DefaultCenter().AddObserver(this, Leave);
    }

    /// <summary>
    /// The manager instantiates the object at its place, so this is the spot a wrong drop returns
    /// to.
    /// </summary>
    protected override void Start() => originalPosition = transform.position;

    public void MatchObject_Enter(Notification noti)
    {
        // The name check keeps one object's contact from marking the others.
        if (noti.data as string == ObjectName) isCollided = true;
    }

    public void MatchObject_Leave(Notification noti)
    {
        if (noti.data as string == ObjectName) isCollided = false;
    }

    protected override void Update()
    {
        if (!PressTracker.Track(gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out _, TouchPick.PieceUnderTouch)) return;
        // Past the Track check, a set isMouseDown means dragging; a cleared one is handled as the
        // release.
        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is Vector3 moved) transform.position += moved;
            return;
        }
        if (isCollided)
        {
            NotificationCenter.DefaultCenter().PostNotification(this, MatchCard.Complete, ObjectName);
            Destroy(gameObject);
            return;
        }
        // An object that was pressed but not moved skips this, so a mere tap plays no wrong sound.
        if (transform.position != originalPosition)
        {
            transform.position = originalPosition;
            if (ClipsWrong.Length > 0)
            {
                var sm = SoundManager.Current;
                if (sm != null) sm!.PlayLongEffect(ClipsWrong[Rng.Range(0, ClipsWrong.Length)]);
            }
        }
    }
}
