using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The egg of the batter table: dragged (slowly: it trails the finger) and let go over the bowl,
/// it glides to its breaking point and its animator plays the break; the animation's last event
/// ends the stage. Let go anywhere else, it glides home.
/// </summary>
public class Egg : BowlTool
{
    public const int HeldOrder = 11;

    /// <summary>Where the egg rests over the bowl to break.</summary>
    public Vector3 TargetPos;
    public SpriteRenderer? spriteLeftEgg;
    public SpriteRenderer? spriteRightEgg;
    public AudioClip? ClipBreakEgg;

    public Egg() => MoveSpeed = 0.8f;

    protected override bool BusySkipsUpdate => true;

    protected override void Start()
    {
        base.Start();
        ObserveEnterExit();
    }

    protected override void HeldWhileFollowing()
    {
        if (spriteLeftEgg != null) spriteLeftEgg!.sortingOrder = HeldOrder;
        if (spriteRightEgg != null) spriteRightEgg!.sortingOrder = HeldOrder;
    }

    protected override void Released()
    {
        bool inside = IsOverBowl();
        LogInside(inside);
        GlideIntoBowlOrHome(inside, TargetPos);
    }

    protected override void Arrived()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator!.enabled = true;
        if (ClipBreakEgg is not null) SoundManager.Current?.PlaySingle(ClipBreakEgg);
    }

    /// <summary>Called by the break animation's last event.</summary>
    public void FinishBreak() => EndStage();
}
