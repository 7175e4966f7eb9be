namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// While a piece of duck flies and nobody has cut it yet, a hand swipes back and forth over it:
/// slash to and fro across the piece.
/// </summary>
public class SwipeHint : Behaviour
{
    public SliceManager? manager;
    public GameObject? hand;
    public float reach = 1.6f, speed = 7f;

    float _t;

    protected override void Update()
    {
        if (hand == null) return;
        var sr = hand!.GetComponent<SpriteRenderer>();
        var piece = manager == null ? null : manager!.RoastDuckSlice;
        bool show = manager != null && !manager.pause && !manager.Froze && piece != null && !Input.GetMouseButton(0);
        if (sr != null) sr!.enabled = show;
        if (!show) { _t = 0f; return; }
        _t += Time.deltaTime;
        var p = piece!.transform.position;
        hand.transform.position = new Vector3(p.X + reach * MathF.Sin(_t * speed), p.Y - 0.3f, hand.transform.position.Z);
    }
}
