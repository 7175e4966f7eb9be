using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The flour bag of the batter table: dragged and let go over the bowl, it glides to its pouring
/// point and tips over; its animation's events pour the flour, tip it back and end the stage.
/// Let go anywhere else, it glides home.
/// </summary>
public class FlourBag : BowlTool
{
    public const int HeldOrder = 11;
    public const string RotateTrigger = "Rotate", RotateBackTrigger = "RotateBack";

    /// <summary>Where the bag stands over the bowl to pour.</summary>
    public Vector3 TargetPos;
    /// <summary>Carries the powder particle effect.</summary>
    public GameObject? ParticlePowder;
    public AudioClip? ClipPour;
    /// <summary>The spoken prompt when the bag comes.</summary>
    public AudioClip? ClipPourVoice;

    public FlourBag() => MoveSpeed = 0.8f;

    protected override bool BusySkipsUpdate => true;

    protected override void Start()
    {
        base.Start();
        ObserveEnterExit();
        if (ClipPourVoice is not null) SoundManager.Current?.PlayChannel2(ClipPourVoice);
    }

    protected override void HeldWhileFollowing()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sortingOrder = HeldOrder;
    }

    protected override void Released()
    {
        GlideIntoBowlOrHome(IsOverBowl(), TargetPos);
    }

    protected override void Arrived()
    {
        whowasclicked = "";
        GetComponent<Animator>()?.SetTrigger(RotateTrigger);
    }

    /// <summary>Animation event: the bag is tipped and the flour runs.</summary>
    public void StartRotate()
    {
        if (ClipPour is not null) SoundManager.Current?.PlaySingle(ClipPour);
        if (ParticlePowder == null) return;
        var ps = ParticlePowder!.GetComponent<ParticleSystem>() ?? ParticlePowder.GetComponentInChildren<ParticleSystem>();
        ps?.Play();
    }

    /// <summary>Animation event: the bag is empty.</summary>
    public void FinishRotate()
    {
        GetComponent<Animator>()?.SetTrigger(RotateBackTrigger);
        SoundManager.Current?.StopSingle();
    }

    /// <summary>Animation event: the bag stands again; the stage is done.</summary>
    public void FinishRotateBack() => EndStage();
}
