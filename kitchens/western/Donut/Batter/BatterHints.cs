using Quorvane.Foundation.Hints;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Shows a child what the batter table wants whenever nothing has happened for a while: a hand
/// sliding from the egg or the flour bag to the bowl, shaking the powder up and down as often as it
/// still has to puff, and
/// carrying the mixer down into the bowl and staying there while it still has to blend. Silent
/// while the hint switch is off.
/// </summary>
public class BatterHints : Behaviour
{
    public const string DragHintName = nameof(DragTips.DragTips_ShowTips);

    /// <summary>The first hint for a tool comes soon; later ones only after this long without a touch.</summary>
    public float FirstDelay = 1.2f, IdleSeconds = 3.5f;
    /// <summary>How far above the bowl's centre the mixer should be carried.</summary>
    public float MixerDepth = 1.8f;
    /// <summary>The shake hint's reach above and below the shaker: beyond its turn lines.</summary>
    public float ShakeReach = 1.1f;
    public string BowlName = BowlTool.BowlName;
    /// <summary>The least time the hand stays with the mixer in the bowl, and how much longer than the blending it stays.</summary>
    public float MinBlendStay = 1f, StayMargin = 0.3f;

    float _idle;
    /// <summary>How long the gesture just started plays, beyond a single slide.</summary>
    float _playing;
    Behaviour? _tool;
    bool _shownForTool;

    protected override void Update()
    {
        var tool = CurrentTool();
        if (tool != _tool)
        {
            _tool = tool;
            _idle = 0f;
            _shownForTool = false;
        }
        if (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0))
        {
            _idle = 0f;
            return;
        }
        _idle += Time.deltaTime;
        if (!GameData2.IsTips || tool == null || _idle < (_shownForTool ? IdleSeconds : FirstDelay)) return;
        if (!ShowHint(tool!)) return;
        // the next hint waits until this one has been played through
        _idle = -_playing;
        _playing = 0f;
        _shownForTool = true;
    }

    static Behaviour? CurrentTool()
    {
        Behaviour? found = FindObjectOfType<Egg>();
        if (found == null) found = FindObjectOfType<FlourBag>();
        if (found == null) found = FindObjectOfType<BakingPowder>();
        if (found == null) found = FindObjectOfType<Blender>();
        return found == null ? null : found;
    }

    bool ShowHint(Behaviour tool)
    {
        var at = tool.transform.position;
        var bowl = GameObject.Find(BowlName);
        switch (tool)
        {
            case Egg egg when !egg.dontTouchMe:
                Drag(at, egg.TargetPos);
                return true;
            case FlourBag bag when !bag.dontTouchMe:
                Drag(at, bag.TargetPos);
                return true;
            case BakingPowder shaker:
                Play(Shake(shaker));
                return true;
            case Blender blender when bowl != null:
            {
                var into = bowl!.transform.position + new Vector3(0, MixerDepth, 0);
                // the finger stays down in the bowl as long as the mixer still has to blend
                var path = new[] { at, into };
                var stays = new[] { 0f, MathF.Max(MinBlendStay, blender.BlendTime - blender.blendTimeCount + StayMargin) };
                Play(path, stays);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The hand takes the shaker and swings it up and down in one go, starting the way the shaker
    /// counts next: as many swings past the turn lines as puffs are still missing.
    /// </summary>
    List<Vector3> Shake(BakingPowder shaker)
    {
        var home = shaker.originalPosition;
        float sign = shaker.nextAction == "bottom" ? -1f : 1f;
        var path = new List<Vector3> { shaker.transform.position };
        for (int i = 0; i < Math.Max(1, shaker.MaxSprayCount - shaker.sprayCount); i++)
        {
            path.Add(home + new Vector3(0, sign * ShakeReach, 0));
            sign = -sign;
        }
        return path;
    }

    void Play(IReadOnlyList<Vector3> path, IReadOnlyList<float>? stays = null)
    {
        StopAllCoroutines();
        StartCoroutine(HintPath.Play(this, path, stays));
        _playing = HintPath.Seconds(path, stays);
    }

    void Drag(Vector3 from, Vector3 to)
        => NotificationCenter.DefaultCenter().PostNotification(this, DragHintName, new List<Vector3> { from, to });
}
