using Quorvane.Content.Art;
using Quorvane.Kitchens.Western.Oven;

namespace Quorvane.Content;

/// <summary>
/// The pizza oven's parts that are made once and reused: the two hints it shows when its door has
/// shut ("OvenTipTime" on the knob, "OvenTipClick" for the start button; each a pointing hand whose
/// fingertip is at its own position, over a pulsing tap circle), and the door animation.
/// </summary>
public static class OvenTemplates
{
    public const string TipTime = "OvenTipTime";
    public const string TipClick = "OvenTipClick";
    public const float HintDepth = -8f;

    /// <summary>The door animation's states and its trigger.</summary>
    public const string OpenState = "open", CloseState = "close";
    public const float SlideStart = 0.6f, SlideEnd = 1.4f, DoorStart = 1.5f, DoorShut = 1.85f, ClosedAt = 2.0f;

    [Template(TipTime)]
    static GameObject MakeTipTime() => Tip(TipTime, new Vector3(OvenLayout.Knob, HintDepth), OvenTip.Cue.TapKnob);

    // placed by the oven at its own point in front of the start button
    [Template(TipClick)]
    static GameObject MakeTipClick() => Tip(TipClick, Vector3.Zero, OvenTip.Cue.TapStart);

    static GameObject Tip(string name, Vector3 at, OvenTip.Cue cue)
    {
        var root = GameObject.Create(name, at);
        var ring = GameObject.Create("Ring", Vector3.Zero, root.transform);
        var rs = ring.AddComponent<SpriteRenderer>();
        rs.sprite = ArtCatalog.ForWorldSize("tap_circle", 1.3f);
        rs.sortingOrder = 80;
        // the hand's fingertip sits on the point to tap, the hand below it
        var hand = GameObject.Create("Hand", new Vector3(0.12f, -0.62f, 0), root.transform);
        var hs = hand.AddComponent<SpriteRenderer>();
        hs.sprite = ArtCatalog.ForWorldSize("backhand-index-pointing-up", 1.3f);
        hs.sortingOrder = 81;
        root.AddComponent<OvenTip>().cue = cue;
        return root;
    }

    /// <summary>The picture of the pizza of the ordered flavour: 1 beef, 2 sausage, 3 seafood.</summary>
    public static string PizzaArt(int flavour) => flavour switch
    {
        1 => "pizza_beef",
        2 => "pizza_sausage",
        3 => "pizza_seafood",
        _ => "pizza_base_cheese",
    };

    /// <summary>
    /// The oven's controller: open (the pizza waiting on its tray, the door folded down) until
    /// "OvenClose", then the pizza slides in, the door swings up and shuts; the door's start calls
    /// "PlayCloseStoveSound" and the shut door "AfterOvenClose" on the oven.
    /// </summary>
    public static AnimatorController DoorController()
    {
        var outside = new Vector3(OvenLayout.PizzaOutside, 0);
        var inside = new Vector3(OvenLayout.PizzaInside, 0);
        var hop = (outside + inside) / 2 + new Vector3(0, 0.7f, 0);
        var open = new Vector3(1, OvenLayout.OpenDoorScale, 1);

        var rest = new AnimationClip(OpenState, 0.1f, loop: true)
            .Position("Pizza", (0f, outside))
            .Scale("DoorHinge", (0f, open));
        var close = new AnimationClip(CloseState, ClosedAt)
            .Position("Pizza", KeyInterpolation.Smooth, (0f, outside), (SlideStart, outside), ((SlideStart + SlideEnd) / 2, hop), (SlideEnd, inside))
            .Scale("DoorHinge", KeyInterpolation.Smooth, (0f, open), (DoorStart, open), (DoorShut, Vector3.One))
            .Event(DoorStart, nameof(MicrowaveOven.PlayCloseStoveSound))
            .Event(ClosedAt, nameof(MicrowaveOven.AfterOvenClose));

        var ctrl = new AnimatorController("Oven");
        ctrl.AddTrigger(MicrowaveOven.CloseTrigger);
        ctrl.AddState(OpenState, rest).AddTransition(CloseState).When(MicrowaveOven.CloseTrigger);
        ctrl.AddState(CloseState, close);
        ctrl.defaultState = OpenState;
        return ctrl;
    }
}
