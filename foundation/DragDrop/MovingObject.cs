using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;

namespace Quorvane.Foundation.DragDrop;

/// <summary>
/// A piece that follows the finger and, released over a drop target, glides to <see cref="destPos"/>
/// in 0.3 s, plays its landing clip, posts <see cref="MethodName"/> and switches itself off;
/// released elsewhere it jumps back home. Pieces are told apart by object name: every piece of a
/// scene records the name the last touch picked, and only the piece of that name acts.
/// </summary>
public class MovingObject : Behaviour
{
    /// <summary>What a draggable piece's tag contains (picking tests a substring, targets the whole tag).</summary>
    public const string PieceTag = "Ingrediant";
    /// <summary>What a drop target says when a piece comes into its zone and goes out of it; every piece listens.</summary>
    public const string EnterName = "Enter", LeaveName = "Leave";
    public const float GlideSeconds = 0.3f;
    /// <summary>The drawing depth of the drag hint's start.</summary>
    public const float TipsDepth = -8f;

    public Vector3 originalPos;
    public Vector3 destPos;
    public string MethodName = "";
    public Vector3 TipsStart;
    public Vector3 TipsEnd;
    public AudioClip? clipLand;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public Vector3 originalPosition;
    public bool isCollided;
    public string? whowasclicked;
    public bool imMovingDontTouchMe;

    protected override void Start()
    {
        TipsStart = new Vector3(transform.position.X, transform.position.Y, TipsDepth);
        if (GameData2.IsTips)
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(DragTips.DragTips_ShowTips), new List<Vector3> { TipsStart, TipsEnd });
        originalPosition = originalPos;
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, EnterName);
        hub.AddObserver(this, LeaveName);
    }

    protected override void Update()
    {
        PressTracker.Pressed(ref isMouseDown, ref whowasclicked, TouchPick.PieceUnderTouch);
        if (whowasclicked is null || whowasclicked != gameObject.name) return;

        PressTracker.LetGo(ref isMouseDown, ref lastMousePosition);

        if (isMouseDown)
        {
            var from = lastMousePosition;
            if (PressTracker.Follow(ref lastMousePosition, out var p) is not null)
            {
                float t = Math.Clamp(Time.deltaTime, 0f, 1f);
                var pos = transform.position;
                transform.position = new Vector3(from.X + (p.X - from.X) * t, from.Y + (p.Y - from.Y) * t, pos.Z);
            }
        }
        else if (isCollided)
        {
            if (imMovingDontTouchMe) return;
            imMovingDontTouchMe = true;
            StartCoroutine(MoveObject(transform.position, destPos, GlideSeconds));
        }
        else
        {
            transform.position = originalPosition;
        }
    }

    /// <summary>The glide: straight to the end point in that many seconds, then the landing.</summary>
    public IEnumerator MoveObject(Vector3 startPos, Vector3 endPos, float time)
    {
        float elapsed = 0f;
        while (elapsed <= time)
        {
            elapsed += Time.deltaTime;
            float f = time > 0f ? Math.Clamp(elapsed / time, 0f, 1f) : 1f;
            transform.position = Vector3.Lerp(startPos, endPos, f);
            yield return null;
        }
        if (!string.IsNullOrEmpty(MethodName))
        {
            if (clipLand is not null) SoundManager.Current?.PlaySingle(clipLand);
            NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
        }
        enabled = false;
        isCollided = false;
    }

    public void Enter() => isCollided = true;

    public void Leave() => isCollided = false;
}
