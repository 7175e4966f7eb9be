using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The hand mixer of the batter table: held, it stands upright and follows the finger quickly
/// within the bowl's reach; while its box meets the bowl's it whirs and counts the seconds
/// blended, kept across holds. Let go, it lies down where it is and stops; once it has blended
/// longer than <see cref="BlendTime"/> the stage ends, even with the finger still down.
/// </summary>
public class Blender : BowlTool
{
    public const string WorkTrigger = "BlenderWork", NormalTrigger = "BlenderNormal";
    public const float HeldTilt = 90f;
    /// <summary>How far the held mixer may go, in the table's world units.</summary>
    public const float MinX = 0.5f, MaxX = 4.6f, MinY = -0.3f, MaxY = 10f;

    public float BlendTime = 5f;
    public AudioClip? ClipBlending;
    /// <summary>Seconds blended so far.</summary>
    public float blendTimeCount;
    /// <summary>The whirring animation and sound are on.</summary>
    public bool Blending;

    bool _finished;

    public Blender() => MoveSpeed = 25f;

    /// <summary>Share of the blending done, 0 to 1.</summary>
    public float Progress => BlendTime > 0f ? Math.Clamp(blendTimeCount / BlendTime, 0f, 1f) : 1f;

    protected override Vector3 Limit(Vector3 next)
        => new(Math.Clamp(next.X, MinX, MaxX), Math.Clamp(next.Y, MinY, MaxY), next.Z);

    protected override void Released()
    {
        if (!Blending) return;
        Tilt(0f);
        Blending = false;
        GetComponent<Animator>()?.SetTrigger(NormalTrigger);
        SoundManager.Current?.StopSingle();
    }

    protected override void HeldWhileFollowing()
    {
        bool inside = IsOverBowl();
        Tilt(HeldTilt);
        LogInside(inside);
        if (!inside || _finished) return;

        blendTimeCount += Time.deltaTime;
        if (!Blending)
        {
            Blending = true;
            GetComponent<Animator>()?.SetTrigger(WorkTrigger);
            var sound = SoundManager.Current;
            bool busy = sound != null && sound!.efxSource != null && sound.efxSource!.isPlaying;
            if (!busy && ClipBlending is not null) sound?.PlaySingle(ClipBlending);
        }
        if (blendTimeCount > BlendTime)
        {
            _finished = true;
            NotificationCenter.DefaultCenter().PostNotification(this, Donut1Manager.LoadStageName);
            SoundManager.Current?.StopSingle();
            Destroy(gameObject);
        }
    }
}
