using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>
/// The food on the cutting board: it slides onto the board, says so, and shows one picture fewer
/// slices at every cut ("TomatoCut_Cut" carries the index of the line just cut).
/// </summary>
public class TomatoCut : Behaviour
{
    public const float SlideDelay = 0.8f;
    public const float SlideSpeed = 30f;

    public Vector3 DestPos;
    public bool IsMoveIntoScenes = true;
    public string AfterMoveIntoMethod = "";
    public AudioClip? ClipEffect;
    public Sprite?[] TomatoCuts = Array.Empty<Sprite?>();

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "TomatoCut_Cut");

    protected override void Start()
    {
        if (IsMoveIntoScenes) StartCoroutine(MoveToPosition());
        // the destination is a local position, whether the food slides there or stands there at once
        else transform.localPosition = DestPos;
    }

    public IEnumerator MoveToPosition()
    {
        yield return new WaitForSeconds(SlideDelay);
        while (true)
        {
            transform.localPosition = Vec.MoveTowards(transform.localPosition, DestPos, SlideSpeed * Time.deltaTime);
            if (transform.localPosition == DestPos) break;
            yield return null;
        }
        SoundManager.Current?.PlaySingle(ClipEffect);
        if (!string.IsNullOrEmpty(AfterMoveIntoMethod))
            NotificationCenter.DefaultCenter().PostNotification(this, AfterMoveIntoMethod);
    }

    public void TomatoCut_Cut(Notification noti)
    {
        if (noti.data is not int index || index < 0 || index >= TomatoCuts.Length)
        {
            Log.Warning($"TomatoCut {gameObject.name}: no picture for the cut {noti.data}");
            return;
        }
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sprite = TomatoCuts[index];
    }
}
