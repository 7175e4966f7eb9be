using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Motion;
using Quorvane.Kitchens.Chinese.Cooking;
using Quorvane.Kitchens.Chinese.Fill;
using Quorvane.Kitchens.Chinese.Hints;
using Quorvane.Kitchens.Chinese.Placement;
using Quorvane.Kitchens.Chinese.Roll;

namespace Quorvane.Kitchens.Chinese.Stages;

/// <summary>
/// The stage kitchens' hints, whatever the stage: the hand from the piece to be blended to the
/// blender, from the bottle that may pour to the meat, from the scoop to the bowl it must dip in
/// next and from the loaded scoop to the spot on the wrapper; the tap circle on a filled wrapper
/// until it is closed.
/// </summary>
public class StageHints : StepHints
{
    public const string Move = "move:", Dip = "dip:", Drop = "drop:", Close = "close:";

    /// <summary>The blender's piece and the bottles show their hand as they come up, a filled wrapper its circle.</summary>
    protected override bool ShowsItself(string step) => step.StartsWith(Move, StringComparison.Ordinal) || step.StartsWith(Close, StringComparison.Ordinal);

    protected override StepHint? Current()
    {
        var manager = FindObjectOfType<StageManager>();
        if (manager == null || manager!.isChanging || manager.isDone) return null;

        var piece = First(_pieces, static p => p.enabled && !p.imMovingDontTouchMe && p.gameObject.tag == StageManager.PieceTag);
        if (piece != null) return StepHint.Drag(StepName(Move, piece!.gameObject.name), piece.transform.position, piece.TipsEnd);

        var roll = First(_rolls, static r => r.enabled && r.CanHit);
        if (roll != null) return StepHint.TapAt(StepName(Close, roll!.gameObject.name), roll.transform.position);

        var wrapper = First(_wrappers, static w => w.enabled);
        var scoop = wrapper == null ? null : GameObject.Find(wrapper!.strScoop)?.GetComponent<ScoopDrag>();
        if (wrapper == null || scoop == null || scoop!.isMouseDown) return null;
        var centre = scoop.transform.Find(wrapper.strScoopCenter);
        var from = centre != null ? centre!.position : scoop.transform.position;
        var (bowl, spot) = Next(scoop, wrapper);
        if (bowl != null)
        {
            var go = GameObject.Find(bowl!);
            return go == null ? null : StepHint.Drag(StepName(Dip, bowl), from, go!.transform.position);
        }
        return spot == null ? null : StepHint.Drag(StepName(Drop, wrapper.gameObject.name, spot!.name), from, spot.transform.position);
    }

    // kept from frame to frame: the hints look every frame
    readonly List<MovingObject> _pieces = new();
    readonly List<SpringRollHit> _rolls = new();
    readonly List<ScoopWrapper> _wrappers = new();

    /// <summary>The first live component of the type in the scene, in hierarchy order, that passes the test.</summary>
    static T? First<T>(List<T> found, Func<T, bool> test) where T : Behaviour
    {
        FindObjectsOfType(false, found);
        T? first = null;
        foreach (var c in found)
            if (test(c)) { first = c; break; }
        found.Clear();
        return first;
    }

    /// <summary>The bowl the scoop must dip in next, or else the spot its filling goes to.</summary>
    static (string? Bowl, GameObject? Spot) Next(ScoopDrag scoop, ScoopWrapper wrapper) => scoop switch
    {
        PutTogetherScoop two => GameData.FillIndex switch
        {
            1 => (two.FirstBowlName, null),
            2 => (null, wrapper.ingrediant1),
            3 => (two.SecondBowlName, null),
            4 => (null, wrapper.ingrediant2),
            _ => (null, null),
        },
        PutTogetherOneTimeScoop one => GameData2.FillIndex switch
        {
            1 => (one.FirstBowlName, null),
            2 => (null, wrapper.ingrediant1),
            _ => (null, null),
        },
        _ => (null, null),
    };
}

/// <summary>The steamer's and the fryer's hint: the tap circle on the stop button while the bar is in its good stretch.</summary>
public class CookingHints : StepHints
{
    public const string Stop = "stop";

    protected override float RepeatAfter(string step) => 1.3f;

    protected override StepHint? Current()
    {
        var button = FindObjectOfType<StopButton>();
        if (button == null || !button!.canHit) return null;
        var pulse = button.GetComponent<ZoomInOut>();
        var box = button.GetComponent<BoxCollider2D>();
        if (pulse == null || !pulse!.enabled || (box != null && !box!.enabled)) return null;
        return StepHint.TapAt(Stop, button.transform.position);
    }
}
