/*
 * Spawns a piece when the bowl is tapped, then ignores further taps until a
 * PutTogetherBowl_ResetIsExist notification clears isExistRiceRoll. The first tap makes
 * ingrediant1 and later ones ingrediant2. With GameData.IsTips on, the tap hint is posted at the
 * start and again at each reset.
 */
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Chinese.Fill;

/// <summary>A bowl that hands out one piece a tap, the first piece first, and the next only once the last is used.</summary>
public class PutTogetherBowl : Behaviour
{
    /// <summary>
    /// Goes from 1 to 2 on the first accepted tap and stays there, so ingrediant2 repeats without
    /// limit.
    /// </summary>
    public int pieceIndex = 1;
    public GameObject? ingrediant1, ingrediant2;
    public bool isExistRiceRoll;
    public Vector3 TipPos;
    public AudioClip? clipTouch;

    protected override void Start()
    {
        // Taken once, so later hints keep this spot even if the bowl moves.
        TipPos = new Vector3(transform.position.X, transform.position.Y, -8f);
        var hub = NotificationCenter.DefaultCenter();
        if (GameData.IsTips) hub.PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), TipPos);
        hub.AddObserver(this, nameof(PutTogetherBowl_ResetIsExist));
    }

    public void PutTogetherBowl_ResetIsExist()
    {
        if (GameData.IsTips) NotificationCenter.DefaultCenter().PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), TipPos);
        isExistRiceRoll = false;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var hit = TouchPick.HitUnderTouch();
        // Compares names, so a hit on another object with the same name counts too.
        if (hit == null || hit!.gameObject.name != gameObject.name) return;
        if (!isExistRiceRoll)
        {
            StepKit.Single(clipTouch);
            GameObject? made = null;
            if (pieceIndex == 1)
            {
                if (ingrediant1 != null) made = Instantiate(ingrediant1!);
                pieceIndex += 1;
            }
            else if (ingrediant2 != null) made = Instantiate(ingrediant2!);
            if (made != null) made!.name = StepKit.Plain(made.name);
        }
        isExistRiceRoll = true;
    }
}
