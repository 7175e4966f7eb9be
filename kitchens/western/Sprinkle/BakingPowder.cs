using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Tools;

namespace Quorvane.Kitchens.Western.Sprinkle;

/// <summary>
/// The baking-powder shaker of the batter stage: held, it follows the finger up and down only,
/// within <see cref="YMax"/> of where it stood, and puffs powder each time the finger swings
/// past the turn line above, then below, its start. The sixth puff ends the stage.
/// </summary>
public class BakingPowder : LerpDragTool
{
    /// <summary>How far the finger must swing from the start to count a turn.</summary>
    public const float TurnDistance = 0.8f;
    public const string StageDone = "Donut1Manager_LoadStage";

    public float YMax = 0.8f;
    public int MaxSprayCount = 6;
    /// <summary>Carries the powder particle effect.</summary>
    public GameObject? ChildParticle;
    public AudioClip? ClipPowder;
    public Vector3 originalPosition;
    /// <summary>Which turn counts next: "top" or "bottom".</summary>
    public string nextAction = "top";
    public int sprayCount;

    bool _finished;

    protected override Vector3 Home { get => originalPosition; set => originalPosition = value; }

    // no release action: the shaker stays where it was let go

    protected override void Follow(Vector3 p)
    {
        float rise = p.Y - originalPosition.Y;
        if (rise >= TurnDistance && nextAction == "top")
        {
            nextAction = "bottom";
            Log.Info("撒粉top");
            Puff();
        }
        else if (rise <= -TurnDistance && nextAction == "bottom")
        {
            nextAction = "top";
            Log.Info("撒粉bottom");
            Puff();
        }
        if (sprayCount >= MaxSprayCount && !_finished)
        {
            _finished = true;
            NotificationCenter.DefaultCenter().PostNotification(this, StageDone);
            Destroy(gameObject);
        }

        var pos = transform.position;
        float t = Math.Clamp(Time.deltaTime * MoveSpeed, 0f, 1f);
        float y = pos.Y + (p.Y - pos.Y) * t;
        y = Math.Clamp(y, originalPosition.Y - YMax, originalPosition.Y + YMax);
        transform.position = new Vector3(originalPosition.X, y, pos.Z);
    }

    void Puff()
    {
        if (ChildParticle != null)
        {
            var ps = ChildParticle!.GetComponent<ParticleSystem>() ?? ChildParticle.GetComponentInChildren<ParticleSystem>();
            ps?.Play();
        }
        sprayCount++;
        if (ClipPowder is not null) SoundManager.Current?.PlaySingle(ClipPowder);
    }
}
