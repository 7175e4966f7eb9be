namespace Quorvane.Shell.Customers;

/// <summary>A walker's picture sways from foot to foot while it moves, and walkers lower on the pavement draw in front.</summary>
public sealed class WalkerBob : Behaviour
{
    public float stepsPerSecond = 1.6f;
    public float sway = 5f;
    Vector3 _last;
    float _phase;

    protected override void Start() => _last = transform.position;

    protected override void LateUpdate()
    {
        var p = transform.position;
        bool moving = MathF.Abs(p.X - _last.X) > 1e-4f;
        _last = p;
        if (moving) _phase += Time.deltaTime * stepsPerSecond * MathF.Tau;
        transform.localEulerAngles = new Vector3(0, 0, moving ? MathF.Sin(_phase) * sway : 0);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sortingOrder = 20 + (int)MathF.Round(-p.Y * 10);
    }
}
