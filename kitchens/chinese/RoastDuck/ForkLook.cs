namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>The fork swells gently while it waits to be held, so a child sees it is the next thing to use.</summary>
public class ForkLook : Behaviour
{
    public Fork? fork;
    public float strength = 0.08f, speed = 5f;

    Vector3 _rest;
    float _t;

    protected override void Start() => _rest = transform.localScale;

    protected override void Update()
    {
        bool waiting = fork != null && fork!.canClick && !fork.isMouseDown;
        _t = waiting ? _t + Time.deltaTime : 0f;
        float s = 1f + (waiting ? strength * MathF.Sin(_t * speed) : 0f);
        transform.localScale = _rest * s;
    }
}
