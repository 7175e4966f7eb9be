using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Roll;
using Quorvane.Kitchens.Chinese.RoastDuck;
using Quorvane.Kitchens.Chinese.Steps;
using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Chinese.Placement;

/// <summary>
/// A wrapper the loaded scoop is emptied onto. While the scoop is held within reach of the target
/// spot a tip there shows one to three hearts (the closer, the more); let go within reach, the
/// filling lands where the scoop's centre was and the scoop goes home. After the last filling the
/// wrapper hands over to its tap-to-roll. The members differ in their holder, their number of
/// fillings and what they keep of the step.
/// </summary>
public abstract class ScoopWrapper : Behaviour
{
    public int PieceIndex = 1;
    public string strScoopCenter = "scoopCenter";
    public string strScoop = "";
    public string strTips = "tip_CircleBig";
    public string strAnchor = "tip_Anchor";
    public string strIngrediant1OnScoop = "Ingrediant1OnScoop";
    public string strIngrediant2OnScoop = "Ingrediant2OnScoop";
    public Vector3 TipPos;
    public GameObject? tips, scoopCenter, scoop, anchor, ingrediant1OnScoop, ingrediant2OnScoop;
    public float distanceDemanded = 0.5f;
    public AudioClip? clipTouch;
    public Sprite? spt1Heart, spt2Heart, spt3Heart;
    public Vector3 scoopHome;
    public GameObject? ingrediant1, ingrediant2;
    public Vector3 actualPoint1, actualPoint2;
    public float distance1Doop, distance2Doop;
    public bool isDragingScoop;

    /// <summary>The counter of the holder this member works with.</summary>
    protected abstract int FillIndex { get; set; }
    protected abstract bool IsTips { get; }
    /// <summary>Two fillings (1 → 2 → 3 → 4 → 1) or one (1 → 2 → 1).</summary>
    protected virtual bool TwoFillings => false;
    /// <summary>Called once the last filling is down, after the hand-over to the roll.</summary>
    protected abstract void Finish(float lastDistance);

    protected override void Start()
    {
        spt1Heart = Resources.Load<Sprite>("Sprite/circle1Heart");
        spt2Heart = Resources.Load<Sprite>("Sprite/circle2Heart");
        spt3Heart = Resources.Load<Sprite>("Sprite/circle3Heart");
        scoopCenter = GameObject.Find(strScoopCenter);
        scoop = GameObject.Find(strScoop);
        anchor = GameObject.Find(strAnchor);
        ingrediant1OnScoop = GameObject.Find(strIngrediant1OnScoop);
        ingrediant2OnScoop = TwoFillings ? GameObject.Find(strIngrediant2OnScoop) : null;
        tips = GameObject.Find(strTips);
        if (scoop != null) scoopHome = scoop!.transform.position;
        else Log.Warning($"{GetType().Name} {gameObject.name}: no scoop \"{strScoop}\"");
        TipPos = new Vector3(transform.position.X, transform.position.Y, -8f);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            var hit = TouchPick.HitUnderTouch();
            if (hit != null && hit!.gameObject.name.ToLowerInvariant().Contains("scoop", StringComparison.Ordinal)) isDragingScoop = true;
        }
        if (Input.GetMouseButtonUp(0))
        {
            isDragingScoop = false;
            DropCheck();
        }
        else if (isDragingScoop) Feedback();
        else DropCheck();
    }

    /// <summary>The spot of the filling the scoop carries now, or null when it carries none.</summary>
    GameObject? Target => FillIndex switch
    {
        2 => ingrediant1,
        4 when TwoFillings => ingrediant2,
        _ => null,
    };

    float DistanceTo(GameObject target)
    {
        if (scoopCenter == null) return float.PositiveInfinity;
        return Vector2.Distance(scoopCenter!.transform.position.XY(), target.transform.position.XY());
    }

    void Feedback()
    {
        var target = Target;
        if (target == null) return;
        if (tips != null) tips!.transform.position = target!.transform.position;
        if (anchor != null)
        {
            var a = anchor!.transform.position;
            var t = target!.transform.position;
            anchor.transform.position = new Vector3(t.X, t.Y, a.Z);
            StepKit.Show(anchor, true);
        }
        float d = DistanceTo(target!);
        if (d >= distanceDemanded)
        {
            StepKit.Show(scoop, true);
            StepKit.Show(tips, false);
            return;
        }
        StepKit.Show(scoop, false);
        StepKit.Show(FillIndex == 2 ? ingrediant1OnScoop : ingrediant2OnScoop, true);
        StepKit.Show(tips, true);
        var sprite = HeartRank.Of(d, distanceDemanded) switch { 1 => spt1Heart, 2 => spt2Heart, 3 => spt3Heart, _ => null };
        var sr = StepKit.SpriteOf(tips);
        if (sprite != null && sr != null) sr!.sprite = sprite;
    }

    void DropCheck()
    {
        var target = Target;
        if (target == null) return;
        float d = DistanceTo(target!);
        if (d >= distanceDemanded) return;

        StepKit.Show(scoop, true);
        var c = scoopCenter!.transform.position;
        StepKit.Show(tips, false);
        if (scoop != null) scoop!.transform.position = scoopHome;
        StepKit.Single(clipTouch);
        if (FillIndex == 2)
        {
            StepKit.Show(ingrediant1OnScoop, false);
            distance1Doop = d;
            if (!TwoFillings) distance2Doop = d;
            actualPoint1 = new Vector3(c.X, c.Y, -0.6f);
            Place(ingrediant1, actualPoint1);
            if (TwoFillings)
            {
                StepKit.Show(anchor, false);
                FillIndex = 3;
                return;
            }
        }
        else
        {
            StepKit.Show(ingrediant2OnScoop, false);
            distance2Doop = d;
            actualPoint2 = new Vector3(c.X, c.Y, -0.7f);
            Place(ingrediant2, actualPoint2);
            StepKit.Show(anchor, false);
        }

        FillIndex = 1;
        var roll = GetComponent<SpringRollHit>();
        if (roll != null)
        {
            roll!.enabled = true;
            roll.CanHit = true;
        }
        else Log.Warning($"{GetType().Name} {gameObject.name}: no roll to hand over to");
        if (IsTips) NotificationCenter.DefaultCenter().PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), TipPos);
        enabled = false;
        StepKit.Show(scoop, false);
        StepKit.Show(anchor, false);
        Finish(d);
    }

    static void Place(GameObject? filling, Vector3 at)
    {
        if (filling == null) return;
        StepKit.Show(filling, true);
        filling!.transform.position = at;
    }
}
