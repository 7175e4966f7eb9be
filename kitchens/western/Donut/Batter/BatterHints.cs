using Quorvane.Foundation.Hints;
using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Shows a child what the batter table wants whenever nothing has happened for a while: a hand
/// sliding from the egg or the flour bag to the bowl, shaking the powder up and down, and
/// carrying the mixer down into the bowl. Silent while the hint switch is off.
/// </summary>
public class BatterHints : Behaviour
{
    public const string DragHintName = nameof(DragTips.DragTips_ShowTips);

    /// <summary>The first hint for a tool comes soon; later ones only after this long without a touch.</summary>
    public float FirstDelay = 1.2f, IdleSeconds = 3.5f;
    /// <summary>How far above the bowl's centre the mixer should be carried.</summary>
    public float MixerDepth = 1.8f;
    /// <summary>The shake hint's reach above and below the shaker.</summary>
    public float ShakeReach = 1.1f;
    public string BowlName = BowlTool.BowlName;

    float _idle;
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
        _idle = 0f;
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
                StartCoroutine(Shake(shaker));
                return true;
            case Blender when bowl != null:
                var into = bowl!.transform.position + new Vector3(0, MixerDepth, 0);
                Drag(at, into);
                return true;
        }
        return false;
    }

    /// <summary>Up and down three times, starting the way the shaker counts next.</summary>
    IEnumerator Shake(BakingPowder shaker)
    {
        var home = shaker.originalPosition;
        float sign = shaker.nextAction == "bottom" ? -1f : 1f;
        for (int i = 0; i < 4; i++)
        {
            if (shaker == null) yield break;
            var from = home - new Vector3(0, sign * ShakeReach, 0);
            var to = home + new Vector3(0, sign * ShakeReach, 0);
            Drag(from, to);
            sign = -sign;
            yield return new WaitForSeconds(0.35f);
        }
    }

    void Drag(Vector3 from, Vector3 to)
        => NotificationCenter.DefaultCenter().PostNotification(this, DragHintName, new List<Vector3> { from, to });
}
